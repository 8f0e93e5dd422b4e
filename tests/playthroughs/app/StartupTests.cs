/*
 * Checks what a start makes of its options and of an interruption: options count only while there
 * is no player yet, and neither minimising nor closing during the load may cause an error or lose
 * progress.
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

        // A player now exists, so the 9 and 9 must be ignored: one begun with 30 levels and 0
        // coins still has 30 and 0.
        game.Restart("--offline", "--passed", "9", "--coins", "9").Wait(StartupSeconds);
        Assert.Equal((passed, coins), (game.State().Passed, game.State().Coins));
    }

    [Fact]
    public void MinimisingBeforeThePlayerIsLoadedReportsNothing()
    {
        using var game = new GameRun("--offline").Do("pause").Do("resume").WaitFor("LEVEL 1");

        Assert.Empty(game.See().Exceptions);
    }

    [Fact]
    public void ClosingOnTheLoaderKeepsAHalfSolvedLevel()
    {
        using var game = new GameRun("--passed", "12", "--offline").OpenLevel();
        var word = game.State().Words[0];
        game.Play(word);

        // With the player loaded, with the progress read, and with the levels parsed.
        foreach (var seconds in new[] { 0.04f, 0.07f, 1 })
            game.Restart("--offline").Wait(seconds);

        // The word was found before three starts that were each cut short, so a loader that saved
        // a half-loaded player would lose it here.
        Assert.Equal([word], game.Restart("--offline").OpenLevel().State().Found);
    }
}
