/*
 * Follows the star of the daily puzzle as it moves over the board and is earned by words. The
 * handler is a singleton, so the constructor starts it afresh for today before each test.
 * Positions are (row, column) on the level from Cats().
 */
namespace Quillory.Tests;

public sealed class DailyStarTests : CrossGameTest
{
    public DailyStarTests() => Daily.ReInitial(CommHelper.Today);

    static CrossGameDailyPuzzleHandler Daily => CrossGameDailyPuzzleHandler.Instance;

    /// <summary>
    /// Assert.Single makes each read of the star also a check that exactly one cell has it.
    /// </summary>
    static (int Row, int Col) Star => Assert.Single(Board.Cells.Where(cell => cell.HasStar).Select(cell => (cell.Row, cell.Col)));

    [Fact]
    public void TheStarDodgesATargetHintButNotAWord()
    {
        Player.GuidContext.HasPlayDailyPuzzle = true;
        Open(Cats(), PlayMode.DailyChallenge);
        Assert.Equal((".A......", (1, 1)), (Shown, Star));

        // The hint is aimed at the star's own cell. The star moves on to (2, 1) uncounted, but
        // that is the T of ACT, so swiping the word then earns it.
        AimHintAt(1, 1);
        Run(2);
        Assert.Equal((0, (2, 1)), (Daily.StarNum, Star));

        View.OnWordSelected("ACT");
        Run(2);
        Assert.Equal((1, (0, 0)), (Daily.StarNum, Star));
    }

    [Fact]
    public void WordsSwipedAtAnyPaceLeaveOneStarOnTheBoard()
    {
        Player.GuidContext.HasPlayDailyPuzzle = true;
        foreach (var (i, pause) in new[] { 0, 0.2f, 0.4f, 0.5f, 0.6f, 0.8f, 1.2f }.Index())
        {
            var cats = Cats();
            // A number of its own gives each round a different level.
            cats.GameLevelNumber += i;
            Open(cats, PlayMode.DailyChallenge);

            View.OnWordSelected("ACT");
            Run(pause);
            View.OnWordSelected("CATS");
            Run(3);

            // After ACT and CATS only (1, 3) and (2, 3) are still hidden, so the star must end on
            // one of them, whatever the pause.
            Assert.Equal((1, 3), Star);
        }
    }

    [Fact]
    public void AStarEarnedJustBeforeLeavingIsCounted()
    {
        Player.GuidContext.HasPlayDailyPuzzle = true;
        Open(Cats(), PlayMode.DailyChallenge);

        View.OnWordSelected("ACT");
        Leave();
        Run(1);

        Assert.Equal(1, Daily.StarNum);
    }
}
