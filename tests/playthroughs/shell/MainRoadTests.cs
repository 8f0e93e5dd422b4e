/*
 * Follows the way from one level to the next and checks that score, theme and coins outlast a
 * restart. The tests win a level, read the state, then quit, kill or simply restart the game and
 * compare.
 */
namespace Lexora.Playthroughs;

public class MainRoadTests
{
    const string Reward = "CollectSingleRewardPopup";

    [Fact]
    public void LevelOneLeadsToLevelTwoAndIsRemembered()
    {
        using var game = new GameRun("--offline");

        game.OpenLevel("LEVEL 1").Solve().WaitFor("LEVEL 2");
        Assert.Equal("3", game.See()["Score"].Text);
        game.Tap("LEVEL 2").WaitFor("Game");
        Assert.Equal(2, game.State().Level);

        // A kill gives the game no chance to save on the way out.
        var state = game.Kill().Restart("--offline").WaitFor("Home").State();
        Assert.Equal((1, 3, 200), (state.Passed, state.Score, state.Coins));
    }

    [Fact]
    public void LevelFiveUnlocksTheSecondTheme()
    {
        using var game = new GameRun("--passed", "4");
        var first = game.WaitFor("Home").State().Theme;

        var second = game.PlayLevels().WaitFor("Next theme").Tap("ClaimButton").WaitFor("LEVEL 6").Wait(1).State().Theme;

        Assert.NotEqual(first, second);
        Assert.Equal(second, game.Restart().WaitFor("Home").State().Theme);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACategoryGiftIsPaidOnce(bool isCollected)
    {
        using var game = new GameRun("--passed", "9", "--coins", "500");
        game.PlayLevels().WaitFor(Reward);
        // Read while the reward is still on screen, so the 25 coins are not yet in it.
        var before = game.State().Coins;

        if (isCollected)
            game.Tap("DirectClaimButton").WaitFor("LEVEL 11").Quit();
        else
            game.Kill();

        // The first restart shows whether a gift cut off by the kill is made good, the second
        // whether it is paid again.
        Assert.Equal(before + 25, game.Restart().WaitFor("Home").State().Coins);
        Assert.Equal(before + 25, game.Restart().WaitFor("Home").State().Coins);
    }
}
