/*
 * Covers the way from launch to quitting: loading, a second start on the same save, closing during
 * the loader, and a startup step that throws. Further tests cover the user id, the login's age,
 * the music, the settings popup and the addresses and mails handed to the host. Most call
 * StartGame for the full start, while a few call LoadPlayer or stage just the managers they need.
 * What a test wants in the save or on the device has to be set before that call.
 */
using Lexora.Platform;
using Lexora.Simulated;

namespace Quillory.Tests;

public class StartupTests : GameTest
{
    const string AnyNewId = "^[0-9a-f]{32}$";

    [Fact]
    public void AFirstStartLoadsAllAndASecondRemembersIt()
    {
        Sdk.Device = new DesktopDevice();
        StartGame();
        // Pins the length of the first start on the engine's clock; a loader step that takes
        // longer or is left out moves it out of this range.
        Assert.InRange(Time.RealNow, 2.5, 3);
        Assert.Equal((200, 1, CommHelper.Today), (Player.Coins, GameController.Instance.GetCurrentLevel(), Player.NetDate));
        Assert.True(GameDataHelper.Instance.AllWords.Contains("CAT"));
        Assert.All(Config.SoundList, sound => Assert.NotNull(sound.audioClip));
        Assert.Contains(Events, sent => sent.EventCategory == EventCategory.FirstOpen && sent.UserId == Sdk.Device.AdvertisingId);

        (Player.PassedLevel, Log.LogLevel) = (1234, LogType.Error);
        Stage.Shutdown();
        Restart();
        StartGame();

        // 1234 passed levels make 1235 the current one, and the log level set before the shutdown
        // is back as 2, the number of LogType.Error.
        Assert.Equal((1235, 2), (GameController.Instance.CurrentActiveLevel?.CurrentLevelNumber, Log.LogLevel.Level));
        Assert.Contains(Events, sent => sent is { EventCategory: EventCategory.OpenApp, ThirdCategory: "2" });
        Assert.Equal(new DesktopDevice().AdvertisingId, Player.UserId);
    }

    [Fact]
    public void ClosingOnAnyFrameOfTheLoaderKeepsTheSave()
    {
        StartGame();
        (Player.PassedLevel, Player.Coins) = (3, 77);
        Stage.Shutdown();
        var sections = SavedSections();

        // Zero frames closes the game before the loader has run at all, and seven is about 0.12
        // seconds in. All eight rounds work on the same save, so damage done by any of them is
        // still there at the end.
        for (var frames = 0; frames < 8; frames++)
        {
            Restart();
            Staged(new GameScene());
            Stage.RunFor(frames / 60f);
            Stage.Shutdown();
        }

        Restart();
        LoadPlayer();
        Assert.Equal((3, 77), (Player.PassedLevel, Player.Coins));
        // A loader that is cut short could save before every section is registered; comparing the
        // section names catches one that was lost even when the player's values survive.
        Assert.Equal(sections, SavedSections());

        // The names are sorted, so the order in which sections are written does not matter.
        static string[] SavedSections() =>
            [.. JSon.Deserialize<Dictionary<string, object>>(Prefs.GetString(SaveManager.MirrorKey))!.Keys.Order()];
    }

    [Fact]
    public void AStepThatFailsDoesNotKeepTheGameFromStarting()
    {
        // The exception comes out of an event handler in the middle of loading; the home page must
        // still be reached and the error must be reported.
        MobileAdsHelper.Instance.OnInitialized += () => throw new InvalidOperationException("broken adverts");
        StartGame();

        Assert.Equal(PageId.HomePage, ScreenManager.Instance.CurrentScreenId);
        Assert.Contains("broken adverts", Reports.Dequeue());
    }

    [Fact]
    public void TheSettingsShowTheSwitchesOfANewAccount()
    {
        StartGame();
        Player.IsMusicOn = Player.IsSoundOn = false;
        // The popup is shown once with both switches off, so that it has old values to forget.
        // When it is shown again after the reset, it must read the new account's switches.
        PopupManager.Instance.Show(PageId.SettingPopup);
        PopupManager.Instance.Hide(PageId.SettingPopup);

        Player.ResetUserInfo(new UserInfo());
        PopupManager.Instance.Show(PageId.SettingPopup);

        var switches = PopupManager.Instance.GetTop()!.Node.GetAllBelow<ToggleSlider>();
        Assert.Equal([true, true], switches.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void TapsOnTheVersionRaiseTheLogLevelFromTheThird()
    {
        StartGame();
        List<string> lines = [];
        void Note(LogSeverity _, string line) => lines.Add(line);
        EngineLog.MessageLogged += Note;
        PopupManager.Instance.Show(PageId.SettingPopup);
        var version = PopupManager.Instance.GetTop()!.Node.GetAllBelow<Label>().First(label => label.Text.StartsWith("version "))
            .Node.Parent!.Get<QVButton>()!;

        var before = Log.LogLevel;
        // The first two taps do nothing, and the third to sixth step through levels 2, 4, 8 and
        // 16.
        for (var tap = 0; tap < 6; tap++)
            version.InvokeClick();
        var after = Log.LogLevel;
        // The level and the listener are put back before the assertions, so a failure does not
        // leave either changed for the tests that follow.
        Log.LogLevel = before;
        EngineLog.MessageLogged -= Note;

        Assert.Equal(["LogType:2", "LogType:4", "LogType:8", "LogType:16"], lines.Where(line => line.Contains("LogType:")));
        Assert.Equal(16, after.Level);
    }

    /// <summary>
    /// An advertising id is trimmed and put in lower case. One made up of zeros or of Fs counts as
    /// none, and the device id is used; if that is empty too, a new id of 32 hex digits is made. A
    /// null id means that the answer is still awaited, and the device id is taken after five
    /// seconds or more.
    /// </summary>
    [Theory]
    [InlineData(" AB-12 ", "device", "^ab-12$", false)]
    [InlineData("0000-0000", "device", "^device$", false)]
    [InlineData("FFFF-ffff", "", AnyNewId, false)]
    [InlineData(null, "device", "^device$", true)]
    public void TheUserIdIsTheBestOneAvailable(string? advertisingId, string deviceId, string expected, bool waits)
    {
        Sdk.Device = new UnknownDevice { AdvertisingId = advertisingId, Id = deviceId };
        LoadPlayer();
        Routines.Start(ServiceLoader.CheckUserId());
        RunUntil(() => Player.UserId != "");
        Assert.Matches(expected, Player.UserId);
        Assert.Equal(waits, Time.RealNow >= 5);
    }

    /// <summary>
    /// The test clock stands on the 23rd: a login on the 3rd, twenty days earlier, still counts,
    /// one a minute before that day does not, and an empty time counts as no login.
    /// </summary>
    [Theory]
    [InlineData("2026-12-03 00:00:00", true)]
    [InlineData("2026-12-02 23:59:00", false)]
    [InlineData("", false)]
    public void ALoginCountsForTwentyDays(string lastLogin, bool current)
    {
        // Three dollar signs make three braces the mark of an inserted value, so the JSON's own
        // single and double braces stay plain text.
        Prefs.SetString(SaveManager.MirrorKey, $$$"""{"UserInfo":{"UserId":"u","FacebookId":"42","LastLoginTime":"{{{lastLogin}}}"}}""");
        StartGame();
        Assert.Equal(current, Player.LoginSuccess);
    }

    [Theory]
    [InlineData(PageId.GamePage, 4, "music_gameplay_01")]
    [InlineData(PageId.GamePage, 5, "music_gameplay_02")]
    [InlineData(PageId.StorePopup, 5, "music_page_home")]
    public void TheMusicFollowsTheScreenAndTheLevel(string page, int passed, string track)
    {
        Prefs.SetString("PassedLevel", $"{passed}");
        StartGame();
        CommHelper.ChangeBackgroundMusic(page);
        // Asking again for the track that is already playing must not start a second source;
        // Assert.Single below would find two loops.
        CommHelper.ChangeBackgroundMusic(page);

        var music = SoundManager.Instance.Node.GetAllBelow<SoundSource>().Where(source => source.Loop);
        Assert.Equal("sound_" + track, Assert.Single(music).Node.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameQuitsOnlyWhenThePlayerAgrees(bool stays)
    {
        var question = new QuitQuestion();
        Staged(new PopupManager()).Register(question).Initial();
        Staged(new CacheHelper());
        // The clock moves on 90 seconds, which is reported as a play time of 1.5 minutes if the
        // player agrees, and not at all if the player stays.
        Clock.Utc = Clock.Utc.AddSeconds(90);

        CommHelper.QuitApp();
        question.Hide(cancelled: stays);

        Assert.Equal(!stays, Host.QuitRequested);
        Assert.Equal(stays ? [] : [1.5], Events.Select(sent => sent.Parameters["PlayTime"]));
    }

    /// <summary>
    /// The scheme has to stand at the very start and be one that is let through: a local file, a
    /// bare path and a web address with text in front of it are all refused.
    /// </summary>
    [Theory]
    [InlineData("https://a.invalid/privacy", true)]
    [InlineData("market://details?id=a", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("-x https://a.invalid/", false)]
    public void OnlyWebMailAndStoreAddressesOpen(string address, bool opens) => Assert.Equal(opens, Host.OpenUrl(address));

    [Fact]
    public void TheFeedbackMailCannotBeBentByItsParts()
    {
        var opened = new List<Uri>();
        Host.UrlOpener = opened.Add;
        (Config.FeedBackEmail, GameContext.Instance.AppVersion, Player.UserId) = ("a?bcc=x@b.invalid", "1.2", "me");
        Player.EnvironmentInfo = new() { DeviceName = "A&cc=B", OS = "OS 10 / x" };

        CommHelper.SendEmial("Settings", "1 + 1 #2");
        CommHelper.SendEmial("Settings");
        // The opener belongs to the shared host, so it is cleared before the assertions can end
        // the test.
        Host.UrlOpener = null;

        Assert.Equal("mailto:a%3Fbcc%3Dx@b.invalid?subject=Lexora%281.2%29%20A%26cc%3DB%2010&body=1%20%2B%201%20%232",
            opened[0].OriginalString);
        Assert.Contains("-\nUser Id:me\n", Uri.UnescapeDataString(opened[1].Query));
    }

    /// <summary>
    /// A bare popup under the quit popup's id: QuitApp finds it by that id, and the test answers it
    /// through Hide.
    /// </summary>
    sealed class QuitQuestion : Popup
    {
        public override string Id => PageId.QuitTipPopup;
    }
}
