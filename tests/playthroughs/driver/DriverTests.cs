/*
 * Checks the driver itself: bad options end the process with a non-zero code and one line of log,
 * a data folder admits one running game, prepared progress is stored, and a bad command gets an
 * error answer. Refusals go through AssertRefuses, which starts a bare DriverProcess. The other
 * tests use GameRun, which can kill the game and restart it on its saved data.
 */
namespace Lexora.Playthroughs;

public class DriverTests
{
    static void AssertRefuses(string reason, params string[] arguments)
    {
        using var process = new DriverProcess(arguments);
        Assert.NotEqual(0, process.WaitForExit());
        // Splitting at newlines and demanding a single element makes a stack trace fail the test,
        // as would a trailing newline left in Log.
        Assert.Contains(reason, Assert.Single(process.Log.Split('\n')));
    }

    /// <summary>
    /// The first value of each row is text the refusal must contain, and the rest become the
    /// command line.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("chess", "--mode", "chess")]
    [InlineData("Key=Value", "--set", "InitialCoins")]
    [InlineData("InitialCoins takes a whole number, not \"abc\"", "--set", "InitialCoins=abc")]
    [InlineData("InitialCoins takes a whole number, not \"\"", "--set", "InitialCoins=")]
    [InlineData("GiftPackageValidTime takes a number", "--set", "GiftPackageValidTime=soon")]
    [InlineData("EnableSecretWord takes true or false", "--set", "EnableSecretWord=yes")]
    [InlineData("DailyPuzzleLevelBeginDate takes a date", "--set", "DailyPuzzleLevelBeginDate=0001-01-01")]
    [InlineData("ProductList takes a JSON list", "--set", "ProductList={\"Id\":\"big\"}")]
    [InlineData("SimulatedAdsNoFill takes true or false", "--set", "SimulatedAdsNoFill=1")]
    [InlineData("InitialCoin is no setting", "--set", "EnableSecretWord=true", "--set", "InitialCoin=5")]
    [InlineData("--passed takes a whole number of at least 0", "--passed", "-5")]
    [InlineData("--coins takes a whole number of at least 0", "--coins", "-1")]
    [InlineData("--tools needs --passed", "--coins", "5", "--tools", "Bee:4")]
    [InlineData("--tools takes tools and counts", "--passed", "5", "--tools", "Bee:4,Gem:2")]
    [InlineData("--tools takes tools and counts", "--passed", "5", "--tools", "Bee:x")]
    [InlineData("http", "--server", "file:///etc")]
    [InlineData("exclude", "--mode", "word-grid", "--server", "http://localhost:1")]
    [InlineData("--date", "--date", "soon")]
    public void ABadOptionIsRefusedInOneLine(string reason, params string[] arguments) => AssertRefuses(reason, arguments);

    [Fact]
    public void ADataFolderServesOneGameAtATimeAndIsFreeAfterACrash()
    {
        using var game = new GameRun("--offline").Wait(0);
        AssertRefuses("already running", "--data", game.DataFolder);
        // The path runs through "lock", which is expected to be a file in the folder, so nothing
        // can be created below it.
        AssertRefuses("Cannot write", "--data", Path.Combine(game.DataFolder, "lock", "below a file"));
        // A killed game gets no chance to tidy up, so this restart shows that what it left behind
        // does not block the folder.
        game.Kill().Restart("--offline").Quit();
    }

    /// <summary>
    /// Each row sets one of the two values to zero, which must be stored as a real amount and not
    /// taken for a missing option.
    /// </summary>
    [Theory]
    [InlineData(0, 75)]
    [InlineData(20, 0)]
    public void APreparedPlayerIsSavedAndNotPreparedAgain(int passed, int coins)
    {
        using var game = new GameRun("--passed", $"{passed}", "--coins", $"{coins}").WaitFor($"LEVEL {passed + 1}");
        Assert.Contains("music_page_home", game.Sounds());
        // The restart asks for 99 levels and 9999 coins, but a save exists by now, so the first
        // values must come back.
        var state = game.Restart("--passed", "99", "--coins", "9999").WaitFor("Home").State();
        Assert.Equal((passed, coins), (state.Passed, state.Coins));
    }

    [Fact]
    public void ABadCommandGetsAnErrorAndTheGameGoesOn()
    {
        using var game = new GameRun("--offline");
        Assert.All(["", "dance", "wait", "wait NaN", "tap nothing of this name", "drag 1 2 3", "date soon", "key any"], command =>
        {
            var answer = game.Try(command);
            Assert.False(answer.GetProperty("ok").GetBoolean());
            Assert.DoesNotContain("Exception", answer.GetProperty("error").GetString());
        });
        // After eight refused commands the same process must still carry out a wait and a normal
        // exit.
        game.Wait(1).Quit();
    }
}
