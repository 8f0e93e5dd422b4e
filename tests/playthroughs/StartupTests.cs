/*
 * Starts a new player with options, then restarts with others, which must change nothing since the
 * player is already saved.
 */
namespace Lexora.Playthroughs;

public class StartupTests
{
    const float StartupSeconds = 3;

    [Theory]
    [InlineData(0, 200)]
    [InlineData(0, 75, "--set", "InitialCoins=75")]
    [InlineData(0, 0, "--coins", "0")]
    [InlineData(30, 200, "--passed", "30")]
    [InlineData(30, 0, "--passed", "30", "--coins", "0")]
    public void TheOptionsShapeOnlyANewPlayer(int passed, int coins, params string[] options)
    {
        using var game = new GameRun([.. options, "--offline"]).WaitFor("LOADING").WaitUntilGone("LOADING", StartupSeconds);
        Assert.Equal((passed, coins), (game.State().Passed, game.State().Coins));

        // No case expects 9 passed levels or 9 coins, so options that wrongly took effect would
        // show.
        game.Restart("--offline", "--passed", "9", "--coins", "9").Wait(StartupSeconds);
        Assert.Equal((passed, coins), (game.State().Passed, game.State().Coins));
    }
}
