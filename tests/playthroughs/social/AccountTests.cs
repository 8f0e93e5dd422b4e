/*
 * Checks logins to a simulated social network: the reward for the first one, the choice between
 * cloud and local progress, the change from Robin's account to Sam's, and what reaches the
 * records, leaderboards and inbox. LogIn takes a game from the home screen to Robin's account, and
 * Join first moves a game to a shared server. Several tests quit the game, write to its server's
 * data through ServerData and restart it. A restart with a date in mid-January makes the game ask
 * for an account again, which is where the tests switch to Sam.
 */
using Lexora.Server;

namespace Lexora.Playthroughs;

public class AccountTests
{
    const string Record = "UserInfo/fb_simulated-robin";

    [Fact]
    public void AFirstLoginPaysOnceAndLasts()
    {
        using var game = new GameRun("--coins", "100");
        game.Tap("LoginButton").Wait(1).Tap("CONNECT").WaitFor("SIMULATED SOCIAL NETWORK").Back().Wait(1);
        Assert.Empty(game.See().Popups);
        // The second attempt is broken off as well, this time with Cancel. Neither attempt may use
        // up or pay the reward.
        game.Tap("LoginButton").Wait(1).Tap("CONNECT").Tap("Cancel");
        LogIn(game).Wait(2).Tap("ClaimButton").WaitFor("PlayButton").Wait(3);
        // 100 coins at the start and 200 for the first login.
        Assert.Equal(300, game.State().Coins);

        var view = game.Restart().Wait(6).See();
        Assert.False(view.Shows("LoginButton") || view.Shows("Choose an account"));

        // After twenty days it is asked for again, and that is no first login.
        game.Restart("--date", "2027-01-20T12:00:00Z").Tap("Robin Vale").Wait(3);
        Assert.Equal((300, false), (game.State().Coins, game.See().Shows("CollectSingleRewardPopup")));
    }

    /// <summary>
    /// The first installation puts 12 levels and 700 coins in the cloud, and the second brings 3
    /// and 40. Each case expects the chosen pair in the game and in the shared record.
    /// </summary>
    [Theory]
    [InlineData("USE CLOUD", 12, 700)]
    [InlineData("USE LOCAL", 3, 40)]
    public async Task ASecondInstallationChoosesItsProgress(string choice, int passed, int coins)
    {
        using var first = new GameRun("--passed", "12", "--coins", "700", "--offline");
        using var second = new GameRun("--passed", "3", "--coins", "40", "--offline");
        var folder = Path.Combine(first.DataFolder, "shared");
        await using var server = new BackendServer(new ServerOptions(folder) { Clock = new StandingClock() });
        await server.StartAsync();

        // Has to come first, as it creates the record that the second installation is then asked
        // about.
        LogIn(Join(first, folder, server.Address)).WaitFor("CollectSingleRewardPopup").Wait(1).Kill();
        LogIn(Join(second, folder, server.Address)).Wait(2).Tap(choice).Wait(1).Tap("CONFIRM").WaitFor($"LEVEL {passed + 1}").Wait(1);

        using var data = new ServerData(folder);
        Assert.Equal((passed, coins), ((int)data.Read(Record)!["PassedLevel"]!, (int)data.Read(Record)!["Coins"]!));
        var state = second.Kill().Restart("--server", server.Address).Wait(6).State();
        // The choice must also hold after a kill, without being asked for again.
        Assert.Equal((passed, coins, false), (state.Passed, state.Coins, second.See().Shows("SynchronizePopup")));
    }

    [Fact]
    public void AnotherAccountGetsNoneOfTheOldOnesPopupsGiftsOrName()
    {
        using var game = new GameRun("--passed", "40");
        LogIn(game).Wait(2).Tap("ClaimButton").Wait(3).Quit();
        // Robin's message is stored while the game is closed and before Sam logs in, so an inbox
        // that mixed up the accounts would show it.
        using (var data = new ServerData(Path.Combine(game.DataFolder, "server")))
            data.AddMessage("fb_simulated-robin", "FOR ROBIN", "Only for Robin.", "Coin", 75);

        game.Restart("--date", "2027-01-16T12:00:00Z", "--set", "EnableSystemMessage=true").Tap("Sam Rivers").Wait(2)
            .Tap("ClaimButton").WaitFor("LEVEL 1").Wait(8);
        var view = game.See();
        Assert.Empty(view.Popups);
        Assert.False(view.Shows("GroupLeaderboardButton"));
        game.Tap("InboxButton").WaitFor("All caught up");

        using var server = new ServerData(Path.Combine(game.Quit().DataFolder, "server"));
        Assert.NotEqual("Robin Vale", (string?)server.Read("UserInfo/fb_simulated-sam")!["Name"]);
    }

    [Fact]
    public void ALevelOpenWhenAnotherAccountIsChosenCreditsItNothing()
    {
        using var game = new GameRun("--passed", "39");
        LogIn(game).Wait(2).Tap("ClaimButton").Wait(3).OpenLevel().Play("ARM").Wait(1);
        // Gives Sam a record with progress of its own, so that picking him leads to the choice
        // between cloud and local.
        using (var data = new ServerData(Path.Combine(game.Quit().DataFolder, "server")))
            data.Merge("UserInfo/fb_simulated-sam", new() { ["Name"] = "Sam Rivers", ["PassedLevel"] = 4, ["AccountType"] = 1 });

        // The login is renewed after twenty days, with its sheet over the level that Robin has gone on with.
        game.Restart("--date", "2027-01-17T12:00:00Z").WaitUntil(view => view.CanTap("PlayButton")).Do("tap PlayButton");
        // Robin's level and the word found in it must be back before the switch, or the checks on
        // Sam would have nothing to catch.
        Assert.Equal((40, "ARM"), (game.WaitFor("Game").State().Level, game.State().Found.Single()));
        game.WaitFor("Choose an account").Tap("Sam Rivers").Wait(20);
        // Picking Sam must close Robin's level and leave no passed level behind, even before the
        // choice is made.
        Assert.Equal(("Home", 0), (game.See().Screen, game.State().Passed));

        game.Tap("USE LOCAL").Wait(1).Tap("CONFIRM").Wait(2);
        var state = game.OpenLevel().State();
        Assert.Equal((1, 0, 0), (state.Level, state.Passed, state.Found.Length));
        using var server = new ServerData(Path.Combine(game.Quit().DataFolder, "server"));
        // Local progress for Sam is none at all, so it replaces the 4 levels stored above with 0.
        Assert.Equal(0, (int)server.Read("UserInfo/fb_simulated-sam/PassedLevel")!);
    }

    /// <summary>Robin has passed 3 quotes and starred a daily puzzle; Sam's record is at level 5 with neither.</summary>
    [Theory]
    [InlineData("USE CLOUD")]
    [InlineData("USE LOCAL")]
    public void NothingOfRobinsReachesSamsRecordNorHisColumnOfTheChoice(string choice)
    {
        using var game = new GameRun("--passed", "35");
        var folder = Path.Combine(game.WaitFor("Home").Quit().DataFolder, "server");
        using (var data = new ServerData(folder))
        {
            // Robin's record is one level ahead of the 35 on the device, so the login asks which
            // to use, and USE CLOUD brings in the 36 levels and 3 quotes.
            data.Merge(Record, new()
            {
                ["Name"] = "Robin Vale", ["PassedLevel"] = 36, ["PassedQuoteLevelNum"] = 3, ["DailyPuzzleHistory"] = "2222:2",
                ["HasPlayDailyPuzzle"] = true, ["AccountType"] = 1,
            });
            data.Merge("UserInfo/fb_simulated-sam", new() { ["Name"] = "Sam Rivers", ["PassedLevel"] = 5, ["AccountType"] = 1 });
        }

        LogIn(game.Restart()).Wait(2).Tap("USE CLOUD").Wait(1).Tap("CONFIRM").Wait(2);
        Assert.Equal((36, 3), (game.State().Passed, game.State().PassedQuotes));

        // Twenty-two days on, the login is renewed at the start, and the player picks Sam.
        game.Quit().Restart("--date", "2027-01-17T12:00:00Z").WaitFor("Choose an account").Tap("Sam Rivers").WaitFor("SynchronizePopup");
        // Both columns have items of these names. Sorted from left to right, the last two belong
        // to the right-hand column, the device's.
        var device = game.See().Items.Where(item => item.Name is "Level" or "Quotes").OrderBy(item => item.X).TakeLast(2);
        // Both read 1 for a device that holds nothing of Sam's; Robin's 36 levels and 3 quotes
        // would show as more.
        Assert.Equal(["1", "1"], device.Select(item => item.Text));
        game.Tap(choice).Wait(1).Tap("CONFIRM").Wait(3);

        using var server = new ServerData(Path.Combine(game.Quit().DataFolder, "server"));
        var sam = server.Read("UserInfo/fb_simulated-sam")!;
        // Sam's seeded record has neither value, so whichever side is chosen, anything but 0 and
        // false would have come from Robin.
        Assert.Equal((0, false), ((int)sam["PassedQuoteLevelNum"]!, (bool)sam["HasPlayDailyPuzzle"]!));
        Assert.True(string.IsNullOrEmpty((string?)sam["DailyPuzzleHistory"]));
    }

    /// <summary>
    /// The start-up login sheet comes while the video of Robin's spin plays, and Sam is chosen: the spin, which no record
    /// can hold, is given back, and no prize reaches Sam, then or at the next start.
    /// </summary>
    [Fact]
    public void ASpinWhoseVideoEndsAfterAnotherAccountIsChosenIsGivenBack()
    {
        const string Sam = "UserInfo/fb_simulated-sam";
        using var game = new GameRun("--passed", "3", "--coins", "100");
        // Opens the lottery once and answers its OK beforehand, so that SPIN can be tapped
        // directly after the restart.
        LogIn(game).Wait(2).Tap("ClaimButton").Wait(3).Tap("LotteryButton").Wait(1).Tap("OK").Tap("CloseButton").Wait(1).Quit();
        int coins;
        using (var data = new ServerData(Path.Combine(game.DataFolder, "server")))
        {
            // Robin's balance before the spin, read once the game has quit; the last check expects
            // it unchanged.
            coins = (int)data.Read(Record)!["Coins"]!;
            data.Merge(Sam, new() { ["Name"] = "Sam Rivers", ["PassedLevel"] = 5, ["Coins"] = 90, ["AccountType"] = 1 });
        }

        game.Restart("--date", "2027-01-17T12:00:00Z").Tap("LotteryButton").Tap("SPIN");
        game.WaitFor("Choose an account").Tap("Sam Rivers").Wait(6);
        Assert.False(game.See().Shows("ClaimButton"));
        game.PressThroughPopups("LotteryButton").WaitFor("5 spins left today");
        var samsCoins = game.State().Coins;
        // A prize held back until the next start would show up as a difference here.
        Assert.Equal(samsCoins, game.Restart().WaitFor("PlayButton").State().Coins);

        using var server = new ServerData(Path.Combine(game.Quit().DataFolder, "server"));
        Assert.Equal((coins, 90), ((int)server.Read(Record)!["Coins"]!, (int)server.Read(Sam)!["Coins"]!));
    }

    [Fact]
    public void AWonLevelReachesTheServerAndAllThreeBoards()
    {
        using var game = new GameRun("--passed", "6");
        LogIn(game).Wait(2).Tap("ClaimButton").PlayLevels().Wait(2);
        var score = game.State().Score;
        using var data = new ServerData(Path.Combine(game.DataFolder, "server"));
        // Level 7 is the one just won, after the 6 at the start. The record is read while the game
        // is still running.
        Assert.Equal((7, score), ((int)data.Read(Record)!["PassedLevel"]!, (int)data.Read(Record)!["GameScore"]!));

        game.Restart().PressThroughPopups("LeaderboardButton");
        foreach (var (tab, leader) in new[] { ("GLOBAL", "Anagramma"), ("FRIENDS", "Leila"), ("WEEKLY", "Captain Vowel") })
        {
            // Waiting for a name that belongs to this tab makes sure that its list has loaded
            // before the player's own row is read.
            var view = game.Wait(2).Tap(tab).Wait(2).WaitFor(leader).See();
            Assert.Equal(("Robin Vale", $"{score}"), (view["Name"].Text, view["Points"].Text));
            Assert.Matches(@"^\d+$", view["Rank"].Text);
            Assert.False(view.Shows("NoAvatar"));
        }
    }

    [Fact]
    public void TheDaysDailyPuzzleReachesTheRecordWithItsCompletion()
    {
        using var game = new GameRun("--passed", "20");
        LogIn(game).Wait(2).Tap("ClaimButton").Wait(3).OpenLevel("DailyPuzzleButton");
        // For a daily puzzle the level is the day's number, and the record's history holds entries
        // such as `2222:2` that begin with it.
        var day = game.State().Level;
        game.Solve().WaitFor(Playing.CompleteScreen);

        // The kill comes as soon as the completion screen shows, so the record must have been sent
        // by then.
        using var data = new ServerData(Path.Combine(game.Kill().DataFolder, "server"));
        Assert.StartsWith($"{day}:", (string?)data.Read(Record + "/DailyPuzzleHistory"));
    }

    [Fact]
    public void AnOperatorsMessageIsClaimedOnce()
    {
        using var game = new GameRun("--coins", "500");
        LogIn(game).Wait(2).Tap("ClaimButton").Wait(3);
        // The inbox stays hidden until EnableSystemMessage is set, which is why both later
        // restarts pass it.
        Assert.False(game.See().Shows("InboxButton"));
        using var data = new ServerData(Path.Combine(game.Quit().DataFolder, "server"));
        data.AddMessage("fb_simulated-robin", "THANK YOU", "For playing.", "Coin", 75);

        game.Restart("--set", "EnableSystemMessage=true").PressThroughPopups("InboxButton").Wait(1);
        game.WaitFor("THANK YOU").Tap("ClaimGift");
        game.Wait(2).Tap("ClaimButton").Wait(3).Tap("CloseButton").WaitUntilGone("InnerBoxPopup");
        game.Restart("--set", "EnableSystemMessage=true").PressThroughPopups("InboxButton").WaitFor("All caught up");

        // 500 at the start, 200 for the login and 75 from the message, which the second visit to
        // the inbox must not pay again.
        Assert.Equal(775, game.State().Coins);
    }

    [Fact]
    public void OfflineEveryDialogCanBeClosed()
    {
        using var game = new GameRun("--offline", "--passed", "6", "--set", "EnableSystemMessage=true");
        // Each row starts with a button of the home screen and ends with what must then appear;
        // the steps between are tapped in order. The inbox row has none between, so its slice is
        // empty and the loop over the steps does nothing.
        string[][] ways =
        [
            ["InboxButton", "All caught up"],
            ["LeaderboardButton", "TRY AGAIN", "GLOBAL", "FRIENDS", "CONNECT", "Please check the network connection"],
            ["ScoreButton", "SHARE", "LoginTooltipPopup"],
            ["SettingButton", "PROFILE", "EditProfilePopup"],
            ["SettingButton", "RATE US", "RATE"],
            ["SettingButton", "PRIVACY", "ConsentPopup"],
        ];
        foreach (var way in ways)
        {
            game.PressThroughPopups(way[0]).Wait(1);
            foreach (var step in way[1..^1])
                game.Tap(step).Wait(1);
            game.WaitFor(way[^1]).Tap("CloseButton").Wait(1);
            // One press of the close button must leave no popup at all, or the next row would
            // start from the wrong screen.
            Assert.Empty(game.See().Popups);
        }

        // Kept out of the table because there is no dialog to close at the end: the failed login
        // has to lead back to the login button by itself.
        game.Tap("LoginButton").Wait(1).Tap("CONNECT").WaitFor("Please check the network connection").WaitFor("LoginButton");
    }

    /// <summary>
    /// Returns right after the tap on the account, without waiting for the outcome. Callers
    /// therefore wait for the reward or the choice of progress themselves.
    /// </summary>
    static GameRun LogIn(GameRun game) => game.Wait(4).PressThroughPopups("LoginButton").Wait(1).Tap("CONNECT").Tap("Robin Vale");

    static GameRun Join(GameRun game, string serverFolder, string address)
    {
        // The game is quit before the keys are copied, so that it starts again with the shared
        // server's keys in place.
        var keys = Directory.CreateDirectory(Path.Combine(game.WaitFor("Home").Quit().DataFolder, "keys"));
        foreach (var key in new DirectoryInfo(Path.Combine(serverFolder, "keys")).GetFiles())
            key.CopyTo(Path.Combine(keys.FullName, key.Name));
        return game.Restart("--server", address);
    }

    /// <summary>
    /// Keeps the shared server at the default date however long the test takes.
    /// </summary>
    sealed class StandingClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.Parse(GameRun.DefaultDate);
    }
}
