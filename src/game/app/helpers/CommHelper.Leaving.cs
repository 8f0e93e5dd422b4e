/*
 * Hands the player over to other applications through Host and Rate, or ends the game. Quitting
 * goes through a popup first, and only an answer that is not a cancel reaches Quit, which reports
 * the session before it closes anything.
 */
namespace Quillory;

// The ways out of the game: to the mail application, to the store page, and for good.
public partial class CommHelper
{
    /// <summary>Opens a feedback e-mail. The title only labels the caller; with no content, it describes the device.</summary>
    public static void SendEmial(string title, string? content = "")
    {
        var (config, device) = (ConfigHelper.Instance, UserInfo.Instance.EnvironmentInfo);
        var subject = $"{config.AppName}({GameContext.Instance.AppVersion}) {device.DeviceName} {device.OSVersion}";
        var body = string.IsNullOrEmpty(content) ? DescribeForSupport() : content;
        // Escaping turns the @ of the address into %40, which is put back so that the mailto
        // recipient stays a plain address.
        var recipient = MyEscapeURL(config.FeedBackEmail).Replace("%40", "@");
        Host.OpenUrl($"mailto:{recipient}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }

    /// <summary>
    /// The callback is handed to Rate on the normal path; when Rate throws, the store page is
    /// opened instead and the callback is invoked here, so the caller can still continue.
    /// </summary>
    public static void OpenAppMarket(bool inApp, Action? afterAction)
    {
        Log.Info(LogTag, $"应用内评分:{inApp}");
        try
        {
            new Rate().Do(inApp, afterAction);
        }
        catch (Exception error)
        {
            Host.OpenUrl("market://details?id=" + UserInfo.Instance.EnvironmentInfo.PackageName);
            EventLog.Instance.ReportException(LogTag, "跳转到应用商店", error);
            afterAction?.Invoke();
        }
    }

    /// <summary>Asks the player, and quits if they agree.</summary>
    public static void QuitApp() => PopupManager.Instance.Enqueue(PageId.QuitTipPopup, (cancelled, _) =>
    {
        if (!cancelled)
            Quit();
    });

    /// <summary>
    /// The order matters: the event is sent while the game is still running, then the cache is shut
    /// down, and Host.Quit comes last.
    /// </summary>
    static void Quit()
    {
        MobileAdsHelper.Instance.Pasuse(true);
        Log.Info(LogTag, "退出游戏");
        var user = UserInfo.Instance;
        // PlayTime is in minutes to one decimal, so a session of 12 minutes 20 seconds gives 12.3.
        // It is measured from LocalNow, so OpenTime has to be local time too.
        SendEvent(typeof(CommHelper), EventCategory.QuitApp, LocalToday.ToDateString(), "", "退出游戏",
            ("PlayTime", Math.Round((LocalNow - user.OpenTime).TotalMinutes, 1)),
            ("Other", user.OtherInfo.ToStr(",")));
        CacheHelper.Current?.Quit();
        Host.Quit();
    }

    static string DescribeForSupport()
    {
        var device = UserInfo.Instance.EnvironmentInfo;
        // The blank lines at the top leave the player room to write above the marked block.
        return $"""



            ***Please don't delete the infomation below.***
            -----------------------------------------------
            User Id:{UserInfo.Instance.UserId}
            DeviceId:{device.DeviceId}
            OS:{device.OS}
            Version:{GameContext.Instance.AppVersion}
            Language:{device.Language}
            -----------------------------------------------
            ***Please don't delete the infomation above.***

            """;
    }
}
