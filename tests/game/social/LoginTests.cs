/*
 * Checks what a social login does to the player, the cloud record and the popups: the reward, the
 * choice between local and cloud progress, a change of account, and failures. Network decides who
 * logs in and Nodes what the cloud holds, so a test sets both before LogIn, then looks at the
 * player, the writes and the popup on top. Nothing written is read back, because these tests leave
 * KeepWrites off. A second account is simulated by changing Network.Account and logging in again.
 */
namespace Quillory.Tests;

public class LoginTests : SocialTest
{
    const string KnownAccount = "You have logged on with this Facebook account before.";

    public LoginTests()
    {
        Launch();
        (Player.PassedLevel, Player.Coins) = (8, 50);
    }

    [Fact]
    public void AFirstLoginIsPaidOnceEvenIfTheGameDiesAndItsTokenIsKeptNowhere()
    {
        LogIn();
        Assert.Equal(PageId.CollectSingleRewardPopup, Top.Id);
        Assert.Contains("\"PassedLevel\":8", Assert.Single(Written("UserInfo/fb_ann")));
        Assert.DoesNotContain(Logged, line => line.Contains(ScriptedNetwork.Secret));

        // The restart drops what was not saved. The database does not keep writes either, so the
        // second login can be recognised only from what the device stored at the first.
        Launch();
        LogIn();

        // The player starts with 50, so 250 means the 200 was paid once.
        Assert.Equal((250, "Ann Lee", false), (Player.Coins, Player.Name, Popups.HasActivePopup));
        Assert.True(Toasts(KnownAccount));
        Assert.DoesNotContain(ScriptedNetwork.Secret, File.ReadAllText(Path.Combine(Host.DataFolder, Prefs.FileName)));
    }

    /// <summary>As when the network's own page has covered the game: the cloud answers only once the invitation has gone.</summary>
    [Fact]
    public void TheScreenStaysDimFromASignInToItsReward()
    {
        using var answers = new ManualResetEventSlim();
        var answer = Server.Answer;
        // Holds back the database's answers until the event is set. The wait has a limit, so a
        // test that fails early does not block a request for ever.
        Server.Answer = request =>
        {
            answers.Wait(TimeSpan.FromSeconds(30));
            return answer(request);
        };
        Popups.Show(PageId.LoginTipsPage);
        Run(1);
        // Measured with the invitation open and before the tap, as the level that later frames
        // must not exceed.
        var dimmed = ScreenLight.AlongTheBottom();
        Top.Tap("ConnectButton");

        var seen = new List<double>();
        for (var frame = 0; frame < 60; frame++)
        {
            // The answers come halfway, so the first 30 frames cover the wait and the rest the
            // arrival of the reward.
            if (frame == 30)
                answers.Set();
            Stage.RunFor(1 / 60f);
            seen.Add(ScreenLight.AlongTheBottom());
        }

        Run(0.5f);
        Assert.Equal(PageId.CollectSingleRewardPopup, Top.Id);
        // Each frame is checked, so even a single bright one between two popups fails. Six units
        // of tolerance are allowed.
        Assert.All(seen, light => Assert.True(light <= dimmed + 6, $"{light:F0} behind the popups, against {dimmed:F0}."));
    }

    [Fact]
    public void KeepingTheLocalProgressKeepsTheCloudsPurchasesAndTheChosenName()
    {
        Nodes["UserInfo/fb_ann"] = """{"Name":"There","PassedLevel":30,"RemoveAds":true,"PurchasedIds":"pack","Costs":7}""";
        Player.UserName = "Here";

        LogIn();
        // Choosing the cloud and going back must leave nothing behind when the local side is then
        // confirmed.
        Top.Tap("CloudButton");
        Top.Tap("BackButton");
        Top.Tap("LocalButton");
        Top.Tap("ConfirmButton");
        Run(0.5f);

        var record = JSon.Deserialize<FirebaseEntity>(Assert.Single(Written("UserInfo/fb_ann")))!;
        // Progress and name come from the device, while purchases and costs come from the cloud
        // record, all in a single write.
        Assert.Equal(("Here", 8, 50), (record.Name, record.PassedLevel, record.Coins));
        Assert.Equal((true, "pack", 7), (record.RemoveAds, record.PurchasedIds, record.Costs));
    }

    [Fact]
    public void AnotherAccountStartsAfresh()
    {
        LogIn();
        LeaderBoardManager.Instance.LoadDataCompleted(LeaderboardType.Friends, [new() { UserId = "fb_anns-friend", Score = 5 }]);
        (Player.FacebookHeadImage, Network.Account) = ("http://127.0.0.1:1/ann.png", "bob");
        // The default Graph answer is ann's whatever the path, so bob needs one of his own.
        Network.Graph = _ => ScriptedNetwork.Json("""{"id":"bob","name":"Bob Ray"}""");
        LogIn();

        Assert.Equal((0, Config.InitialCoins), (Player.PassedLevel, Player.Coins));
        Assert.StartsWith("Inner:", Player.HeadImage);
        Assert.Equal("Bob Ray", Player.Name);
        Assert.DoesNotContain(LeaderBoardManager.Instance.GetData(LeaderboardType.Friends).Rows, row => row.UserId == "fb_anns-friend");
        // The new record starts at level 0; an 8 here would have carried ann's progress into bob's
        // account.
        Assert.Contains("\"PassedLevel\":0", Assert.Single(Written("UserInfo/fb_bob")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnotherAccountIsNotOfferedTheOldOnesCloudProgress(bool choiceStillWaits)
    {
        Nodes["UserInfo/fb_ann"] = """{"PassedLevel":30,"RemoveAds":true}""";
        if (choiceStillWaits)
            Popups.Enqueue(PageId.ConsentPopup);
        LogIn();
        Assert.True(Popups.CheckPopupInQueue(PageId.SynchronizePopup));

        Network.Account = "bob";
        LogIn();

        Assert.False(GameController.Instance.HasDataWaitSynchronize);
        // The offer must be gone both from the queue and from the screen.
        Assert.False(Popups.CheckPopupInQueue(PageId.SynchronizePopup) || Popups.CheckPopupIsActive(PageId.SynchronizePopup));
    }

    [Fact]
    public void ALateAnswerAboutTheDevicesRecordDoesNotOverwriteTheAccounts()
    {
        Nodes["UserInfo/fb_ann"] = """{"PassedLevel":30}""";

        // This read is for the record the device had before the login and has no node, so its
        // answer is null. Coming after the login began, it must not replace ann's 30.
        FireBaseManager.Instance.CheckMyInfo();
        LogIn();

        Assert.Empty(Written("UserInfo/fb_ann"));
        Assert.Equal(30, GameController.Instance.CloudInfo?.PassedLevel);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFailedLoginSaysSoAndACancelledOneDoesNot(bool cancelled, bool toasts)
    {
        (Network.Account, Network.Outcome) = (null, new() { Cancelled = cancelled });
        LogIn();

        Assert.Equal((false, toasts), (Player.LoginSuccess, Toasts("Please check the network connection")));
    }

    /// <summary>A login whose record cannot be read, as when the back end refuses the token, is no sync.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoginWhoseRecordCannotBeReadSaysSo(bool knownAccount)
    {
        if (knownAccount)
            Player.IsFirstLogin = false;
        Nodes["UserInfo/fb_ann"] = Down;
        LogIn();
        Run(2);

        Assert.True(Toasts("Please check the network connection"));
        // Writing is ruled out because the record that could not be read may hold more progress
        // than the device.
        Assert.Empty(Written("UserInfo/fb_ann"));
    }

    /// <summary>
    /// At nine hours east, 20:00 is 11:00 UTC, before the cloud's noon; at eight hours west, 05:00
    /// is 13:00 UTC, after it. Comparing the bare hours would give the opposite answer in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(9, 20, true)]
    [InlineData(-8, 5, false)]
    public void TheLaterRecordIsFoundAcrossTimeZones(int hoursEast, int localHour, bool cloudIsLater)
    {
        Clock.HoursEastOfUtc = hoursEast;
        var cloud = new FirebaseEntity { PassedLevel = 120, LastOpenTime = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc) };
        var local = new FirebaseEntity { PassedLevel = 80, LastOpenTime = new(2026, 12, 23, localHour, 0, 0, DateTimeKind.Local) };

        // The first item is the cloud side and the second the local one; for each, only the
        // highlighted figures are joined.
        var picked = Open<SynchronizePopup>(PageId.SynchronizePopup, cloud, local).Node.GetAllBelow<SynchronizeItem>().Take(2)
            .Select(side => string.Join(" ", side.Node.GetAllBelow<Label>().Where(IsPickedOut).Select(figure => figure.Text)));

        // The cloud's level is highlighted in both cases, as 120 passed shows as 121. Only the
        // date moves to the later side.
        Assert.Equal(cloudIsLater ? ["121 23/12/2026", ""] : ["121", "23/12/2026"], picked);
    }

    static bool IsPickedOut(Label figure) => figure.Color == SynchronizeItem.Highlight;

    [Fact]
    public void AnotherAccountFindsNoneOfTheGiftsThatWaitedForTheFirstOneEvenWithTheInboxOff()
    {
        (string, string) inbox = ("EnableSystemMessage", "true");
        Launch(inbox);
        Assert.Equal(1, SystemMessageManager.Instance.NumberOfRewards);
        SaveManager.Instance.Save();

        // Launched without the inbox setting, so the account changes while the inbox is off. The
        // last launch turns it on again to see whether the gift is still there.
        Launch();
        LogIn();
        Network.Account = "bob";
        LogIn();
        SaveManager.Instance.Save();
        Launch(inbox);

        Assert.Equal(0, SystemMessageManager.Instance.NumberOfRewards);
    }

    /// <summary>
    /// A login by the player's own choice, followed by half a second of frames for the answers to
    /// arrive.
    /// </summary>
    static void LogIn()
    {
        CommHelper.LoginFaceBook(isAutoLogin: false);
        Run(0.5f);
    }
}
