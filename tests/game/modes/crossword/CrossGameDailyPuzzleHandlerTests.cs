/*
 * Checks how the daily crossword maps calendar days to levels, scores stars and keeps progress.
 * The constructor ships one file of 600 levels and counts the announcements that the puzzles are
 * ready. Most tests pick a day with InitialDate, play it through the handler, and read the level,
 * stars or score back. Days are written as numbers, which Day turns into dates.
 */
namespace Quillory.Tests;

public class CrossGameDailyPuzzleHandlerTests : LevelSourceTest
{
    int announcements;

    public CrossGameDailyPuzzleHandlerTests()
    {
        Ship("Cross/DailyChallenge/Daily_1", Crosswords(300, 300));
        EventManager.Instance.RegisterEventHandler(EventId.DailyPuzzleInitialSuccess, _ => announcements++);
    }

    /// <summary>
    /// The first day picks a block of 600 days, and only days in that block have a level. Starting
    /// at 700 selects days 601 to 1200, so day 700 gets level 100 and day 1201 gets none. The level
    /// keeps the day as its number.
    /// </summary>
    [Theory]
    [InlineData(500, 500, "500")]
    [InlineData(500, 601, null)]
    [InlineData(700, 700, "100")]
    [InlineData(700, 601, "1")]
    [InlineData(700, 1200, "600")]
    [InlineData(700, 1201, null)]
    public void DaysPastTheLastLevelReuseTheLevels(int firstDay, int day, string? id)
    {
        var source = new CrossGameDailyPuzzleHandler();
        source.InitialDate(Day(firstDay));
        Assert.Equal(1, announcements);
        source.InitialDate(Day(day));

        Assert.Equal(id is not null, source.CanPlay());
        Assert.Equal(id, source.GetNextLevel()?.Id);
        Assert.Equal(id is null ? null : day, source.GetNextLevel()?.GameLevelNumber);
    }

    [Fact]
    public void ADayChosenDuringLoadingIsMappedWhenLoadingEnds()
    {
        var source = new CrossGameDailyPuzzleHandler();
        var files = source.ReadLevelFiles()!;
        // The files have been read but not loaded, so the day can only be remembered. Mapping and
        // announcement follow once LoadLevelData has finished and a frame has passed.
        source.InitialDate(Day(700));
        Assert.Equal(0, announcements);

        source.LoadLevelData(files);
        NextFrame();
        Assert.Equal((1, 700), (announcements, source.GetNextLevel()!.GameLevelNumber));
    }

    /// <summary>
    /// Sorting by text would put Daily_10 before Daily_2. A name without a number comes first.
    /// </summary>
    [Fact]
    public void FilesAreTakenInTheOrderOfTheirNumbers()
    {
        var source = new CrossGameDailyPuzzleHandler();
        source.LoadLevelData(new[] { "Daily_10", "Daily_2", "Daily" }.ToDictionary(name => name, _ => Crosswords(1)));
        NextFrame();

        Assert.Equal(["Daily", "Daily_2", "Daily_10"], source.PackInfos.Select(pack => pack.PackName));
    }

    /// <summary>
    /// Points are the whole quarters of the progress: 5 of 8 is 0.625, which gives 2. When the
    /// words don't divide by four, the rows fit one extra star and word: 3 of 7 counts as 4 of 8,
    /// and 0 of 3 as 1 of 4.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 0, 0.125f)]
    [InlineData(8, 2, 1, 0.25f)]
    [InlineData(8, 5, 2, 0.625f)]
    [InlineData(8, 7, 3, 0.875f)]
    [InlineData(7, 3, 2, 0.5f)]
    [InlineData(7, 5, 3, 0.75f)]
    [InlineData(3, 0, 1, 0.25f)]
    public void StarsEarnPointsByQuarters(int words, int stars, int points, float progress)
    {
        var source = Open(Start<CrossGameDailyPuzzleHandler>(), 5);
        var level = new LevelData(new CrushWordEntity { r = [.. Enumerable.Repeat("CAT", words)] });
        source.BeforePlay(source.GetActiveLevel(level));
        for (var i = 0; i < stars; i++)
            source.FoundStar();

        // The score is -1 until PlayOver records the day, after which the day can't be played
        // again.
        Assert.Equal(-1, source.GetCurrentScore());
        source.PlayOver(source.CurrentActiveLevel!);
        Assert.Equal((points, progress, false), (source.GetCurrentScore(), source.CurrentProgress, source.CanPlay()));
    }

    [Fact]
    public void WordsAndStarsLastUntilAnotherDayIsPlayed()
    {
        var first = Open(Start<CrossGameDailyPuzzleHandler>(), 5);
        Play(first, 5, "CAT");
        first.FoundStar();

        // The nested Start passes the progress on twice, so it must also survive being loaded and
        // saved without play.
        var later = Open(Start(Start(first)), 5);
        Assert.True(Play(later, 5).IsFoundLevelWord("CAT"));
        Assert.Equal(1, later.StarNum);
        Assert.Equal(0, Open(later, 6).StarNum);
    }

    [Theory]
    [InlineData(33, 33)]
    [InlineData(29, 40)]
    public void OnceTodayIsDoneTheCalendarOffersAHalfPlayedDayOfThisMonth(int halfPlayed, int offered)
    {
        var source = Open(Start<CrossGameDailyPuzzleHandler>(), halfPlayed);
        Play(source, halfPlayed, "CAT");
        Player.NetDate = Day(40);
        Assert.Equal(Day(40), source.GetCurrentPuzzleDate());

        // Day 40 is 10 December and now counts as done. Day 33 is in the same month and is
        // offered, while day 29 is in November and is passed over. The month's score adds only
        // days 31 and 40: 2 + 3 = 5.
        Player.GameContext.DailyPuzzleHistory = new() { [30] = 1, [31] = 2, [40] = 3, [62] = 1 };
        Assert.Equal(Day(offered), source.GetCurrentPuzzleDate());
        Assert.Equal(5, Open(source, 40).GetCurrentMonthScore());
    }

    /// <summary>
    /// Day 1 is 1 November 2020, so December runs from 31 to 61 and day 62 is 1 January.
    /// </summary>
    static DateTime Day(int key) => new DateTime(2020, 11, 1).AddDays(key - 1);

    /// <summary>As the home screen does it: once for its button, and again before play.</summary>
    static CrossGameDailyPuzzleHandler Open(CrossGameDailyPuzzleHandler source, int key)
    {
        source.InitialDate(Day(key));
        source.InitialDate(Day(key));
        return source;
    }
}
