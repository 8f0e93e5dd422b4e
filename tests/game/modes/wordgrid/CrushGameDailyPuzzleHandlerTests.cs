/*
 * Tests the word grid's daily puzzles: which level a date leads to, how a completed day is
 * counted, and when a saved board is taken up again. The constructor ships an empty Daily_0 and a
 * filled Daily_1, and InitialDate sets the day before a level is asked for.
 */
namespace Quillory.Tests;

public class CrushGameDailyPuzzleHandlerTests : LevelSourceTest
{
    /// <summary>
    /// The first day has number 1, so adding 649 days gives day 650.
    /// </summary>
    static readonly DateTime Day650 = new DateTime(2020, 11, 1).AddDays(649);

    public CrushGameDailyPuzzleHandlerTests()
    {
        Ship("Crush/DailyChallenge/Daily_0", "[]");
        Ship("Crush/DailyChallenge/Daily_1", WordLists(600));
    }

    [Fact]
    public void OnlyThePlayersFirstPuzzleHasTheWordsOfLevelOne()
    {
        var source = Start<CrushGameDailyPuzzleHandler>();
        source.InitialDate(Day650);
        Assert.Equal(("Clue 1", 650), (source.GetNextLevel()!.Hint, source.GetNextLevel()!.GameLevelNumber));

        // A day later the clue is 651 - 600 = 51, while the level number stays 651.
        source.InitialDate(Day650.AddDays(1));
        Assert.Equal(("Clue 51", 651), (source.GetNextLevel()!.Hint, source.GetNextLevel()!.GameLevelNumber));
        Assert.Equal("Daily_1", Play(source, 651).packInfo!.PackName);
    }

    [Fact]
    public void ACompletedDayCountsOnceAndLeavesTheCrosswordsPointsAlone()
    {
        var source = Start<CrushGameDailyPuzzleHandler>();
        // Day 650 already has 3 points, which completing it must not change; day 651 is new and
        // gets 1.
        source.HistoryRecords[650] = 3;
        foreach (var days in new[] { 0, 1 })
        {
            source.InitialDate(Day650.AddDays(days));
            source.PlayOver(Play(source, 650 + days));
        }

        Assert.Equal(new() { [650] = 3, [651] = 1 }, Player.GameContext.DailyPuzzleHistory);
        Assert.Equal((2, false), (source.GetCurrentMonthScore(), source.CanPlay()));
    }

    [Theory]
    [InlineData("CAT", "DOGS", true, 0)]
    [InlineData("CAT", "DOGE", false, 0)]
    [InlineData("CAT DOGS", "....", true, 1)]
    public void ASavedBoardIsRestoredIfItHoldsTheUnfoundWords(string found, string board, bool restored, int completions)
    {
        var first = Start<CrushGameDailyPuzzleHandler>();
        Play(first, 5, found.Split(' ')).levelSaveData.boardData = Board(board);
        var view = new RecordingView();
        var later = Start(first);
        later.GameView = view;

        Assert.Equal((restored, completions), (Play(later, 5).HasFoundLevelWords(), view.Completed.Count));
    }
}
