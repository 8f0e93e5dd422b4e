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
    const int Quotes = 300;
    const int GamesAtOnce = 3;

    static readonly DateTime FirstDaily = new(2020, 11, 1);

    [SweepFact]
    public void Every_crossword_daily_puzzle_and_quote_can_be_solved()
    {
        ConcurrentQueue<Exception> failures = [];
        var runs = Partitioner.Create(Runs(), EnumerablePartitionerOptions.NoBuffering);

        // One run's failure does not stop the others, so that a sweep finds all there is.
        Parallel.ForEach(runs, new() { MaxDegreeOfParallelism = GamesAtOnce }, run =>
        {
            var watch = Stopwatch.StartNew();
            var failure = Record.Exception(run.Play);
            output.WriteLine($"{run.Name}: {failure?.Message ?? "solved"} ({watch.Elapsed.TotalSeconds:0} s)");
            if (failure is not null)
                failures.Enqueue(failure);
        });

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    static IEnumerable<(string Name, Action Play)> Runs()
    {
        yield return ($"{Quotes} quotes", PlayQuotes);
        yield return ($"{Dailies} daily puzzles", PlayDailies);
        foreach (var levels in Enumerable.Range(1, Crosswords).Chunk(CrosswordsInARun))
            yield return ($"levels {levels[0]} to {levels[^1]}", () => PlayCrosswords(levels));
    }

    static void PlayCrosswords(int[] levels)
    {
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
    static void PlayDailies()
    {
        static int KeyOf(DateTime date) => (date - FirstDaily).Days + 1;

        using var game = new GameRun("--passed", "20", "--coins", "20000", "--date", $"{FirstDaily:s}").GoHome();
        for (var month = FirstDaily; KeyOf(month) <= Dailies; month = month.AddMonths(1))
        {
            var today = month.AddMonths(1).AddDays(-1);
            game.Restart("--date", $"{today.AddHours(12):s}").OpenLevel("DailyPuzzleButton");
            SolveDay(today);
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

    static void PlayQuotes()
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
}
