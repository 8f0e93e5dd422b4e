/*
 * Settles the id of a player who has none. CheckUserId polls for an advertising id, then SetUserId
 * takes the first usable of that id, the device's id and a fresh GUID.
 */
namespace Quillory;

public partial class ServiceLoader
{
    const int AdvertisingIdAttempts = 20;
    const float AdvertisingIdRetryDelay = 0.25f;

    /// <summary>
    /// Read afresh at each use, as the id may arrive late. Null becomes empty, and lower case lets
    /// the placeholder test look for 'f' only.
    /// </summary>
    static string AdvertisingId => (MobileAdsHelper.Instance.AdvertiserId ?? "").Trim().ToLowerInvariant();

    /// <summary>Gives the advert networks a few seconds to come up with an advertising id, then settles the user id.</summary>
    internal static IEnumerator<Wait> CheckUserId()
    {
        Log.Info(LogTag, "用户ID为空,正在生成ID...");
        // At most 20 waits of 0.25 seconds, so 5 seconds in all; an id that is already there skips
        // them.
        for (var attempt = 1; attempt <= AdvertisingIdAttempts && AdvertisingId == ""; attempt++)
        {
            Log.Info(LogTag, $"获取广告ID失败,正在进行第{attempt}次尝试...");
            yield return Wait.Seconds(AdvertisingIdRetryDelay);
        }

        yield return Wait.Frame;
        SetUserId();
    }

    static void SetUserId()
    {
        Player.UserId = UsableAdvertisingId() ?? DeviceId() ?? NewId();
        Log.Info(LogTag, "当前用户ID为:" + Player.UserId);
    }

    static string? UsableAdvertisingId()
    {
        var id = AdvertisingId;
        Log.Info(LogTag, "获取的广告ID:" + id);

        // Devices that limit tracking all give the same placeholder.
        var digits = id.Replace("-", "");
        // Rejects ids whose digits are all 0 or all f. An empty id fails the first test too, since
        // Any finds nothing in it.
        if (digits.Any(digit => digit != '0') && digits.Any(digit => digit != 'f'))
            return id;

        Log.Info(LogTag, "获取广告ID失败");
        return null;
    }

    static string? DeviceId()
    {
        Log.Info(LogTag, "正在尝试使用设备标识符作为用户ID...");
        return Player.EnvironmentInfo.DeviceId is { Length: > 0 } id ? id : null;
    }

    static string NewId()
    {
        Log.Info(LogTag, "设备标识符获取为空,生成GUID作为用户ID");
        return Guid.NewGuid().ToString("N");
    }
}
