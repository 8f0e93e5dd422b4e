/*
 * Solves long ranges of crosswords, daily puzzles and quotes and checks that the game counts each
 * one. The crossword and daily tests cut their range into runs and pass them to PlayAll with a
 * method that plays one run in a game of its own. PlayAll keeps up to three games going, collects
 * the failures and reports them together at the end. The quotes are played in a single game, one
 * after the other.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;

namespace Lexora.Playthroughs;

/// <summary>Every level that ships, reached and solved by pointer input, with no exception and no dead end.</summary>
[Trait("Category", "Sweep")]
public class SweepTests(ITestOutputHelper output)
{
    const int Crosswords = 5000;
    const int CrosswordsInARun = 250;
    const int Dailies = 600;
    const int MonthsInARun = 7;
    const int Quotes = 300;
    const int GamesAtOnce = 3;

    static readonly DateTime FirstDaily = new(2020, 11, 1);

    /// <summary>
    /// 5000 levels in chunks of 250 make 20 runs, from 1 to 250 up to 4751 to 5000.
    /// </summary>
    [SweepFact]
    public void EveryCrosswordCanBeSolved() => PlayAll(Enumerable.Range(1, Crosswords).Chunk(CrosswordsInARun),
        levels => $"levels {levels[0]} to {levels[^1]}", PlayCrosswords);

    /// <summary>
    /// A month is taken while its first day has a key of at most 600. June 2022 begins at 578 and
    /// July at 608, so 20 months remain, in runs of 7, 7 and 6.
    /// </summary>
    [SweepFact]
    public void EveryDailyPuzzleCanBeSolved() => PlayAll(
        Enumerable.Range(0, Dailies).Select(FirstDaily.AddMonths).TakeWhile(month => KeyOf(month) <= Dailies).Chunk(MonthsInARun),
        months => $"the daily puzzles of {months[0]:yyyy-MM} to {months[^1]:yyyy-MM}", PlayDailies);

    [SweepFact]
    public void EveryQuoteCanBeSolved()
    {
        // The crosswords that are passed decide how many quotes are open.
        using var game = new GameRun("--passed", $"{Crosswords - 1}").OpenFirstQuote();
        for (var quote = 1; quote <= Quotes; quote++)
        {
            Assert.True(game.ReachWheel().See().Shows($"Puzzle {quote}"));
            Assert.Equal(quote, game.FindAllWords().ReachPopup(Playing.QuotesMap).State().PassedQuotes);
            if (quote < Quotes)
                game.ClearPopupsUntil(view => view.Popups is [], "the next quote");
        }

        Assert.Equal(Quotes, game.GoHome().Restart().GoHome().State().PassedQuotes);
    }

    /// <summary>
    /// Counts days from 1: 1 November 2020 gives 1 and 1 December 2020 gives 31. SolveDay expects
    /// the same number as the level of that day's puzzle.
    /// </summary>
    static int KeyOf(DateTime date) => (date - FirstDaily).Days + 1;

    static void PlayCrosswords(int[] levels)
    {
        // A run that begins at level 251 starts with 250 passed, so that 251 is the level that
        // opens.
        using var game = new GameRun("--passed", $"{levels[0] - 1}").OpenLevel();
        foreach (var level in levels)
        {
            Assert.Equal(level, game.State().Level);
            Assert.Equal(level, game.Solve().State().Passed);
            if (level < Crosswords)
                game.NextLevel();
        }

        if (levels[^1] == Crosswords)
            game.GoHome();
        Assert.Equal(levels[^1], game.Restart().GoHome().State().Passed);
    }

    /// <summary>On the last day of each month, today's puzzle and then all the earlier days from the calendar.</summary>
    static void PlayDailies(DateTime[] months)
    {
        using var game = new GameRun("--passed", "20", "--coins", "20000", "--date", $"{months[0]:s}").GoHome();
        foreach (var month in months)
        {
            var today = month.AddMonths(1).AddDays(-1);
            game.Restart("--date", $"{today.AddHours(12):s}").OpenLevel("DailyPuzzleButton");
            SolveDay(today);
            // Each pass needs the calendar in view, which is how SolveDay leaves the screen.
            for (var day = month; day < today; day = day.AddDays(1))
            {
                game.Tap($"Day{day.Day}").Tap("PlayDayButton").AwaitLevel();
                SolveDay(day);
            }
        }

        void SolveDay(DateTime day)
        {
            Assert.Equal(KeyOf(day), game.State().Level);
            game.Solve().PressThroughPopups("NextButton").ReachPopup("DailyPuzzleMainPopup").Wait(1)
                .ClearPopupsUntil(view => view.CanTap("Day1"), "the stars and their reward");
        }
    }

    /// <summary>One run's failure does not stop the others, so that a sweep finds all there is.</summary>
    void PlayAll<T>(IEnumerable<T> runs, Func<T, string> name, Action<T> play)
    {
        ConcurrentQueue<Exception> failures = [];
        // Without buffering a worker takes one run at a time; otherwise it could reserve several
        // long runs while another worker has nothing left to do.
        var oneByOne = Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new() { MaxDegreeOfParallelism = GamesAtOnce }, run =>
        {
            var watch = Stopwatch.StartNew();
            // The exception is caught here because one that escaped would keep Parallel.ForEach
            // from starting further runs.
            var failure = Record.Exception(() => play(run));
            output.WriteLine($"{name(run)}: {failure?.Message ?? "solved"} ({watch.Elapsed.TotalSeconds:0} s)");
            if (failure is not null)
                failures.Enqueue(failure);
        });

        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures));
    }
}
