/*
 * Fills the gaps in a player record after it is loaded or reset. SetUserDefaultInfo describes the
 * device, starts a location lookup in the background, restores progress from the backup where
 * needed, and then supplies missing coins, counters and an avatar. The lookup shares only the
 * EnvironmentEntity with the rest and fills in its address and region whenever it finishes, so
 * code that reads them must accept that they may not be there yet.
 */
using System.Text.RegularExpressions;

namespace Quillory;

public static partial class UserInfoEx
{
    const int MaxDeviceNameLength = 50;
    const int LocationAttempts = 3;

    /// <summary>Completes a record that has just been loaded or reset. It does not save.</summary>
    public static void SetUserDefaultInfo(this UserInfo userInfo)
    {
        var environment = userInfo.EnvironmentInfo = DescribeDevice();
        // The lookup gets this very object, so a late answer cannot land in a description that a
        // later reset has put in its place.
        Workers.Run(() => LookUpLocation(environment));

        // Comes before the coin grant below, so that a restored balance or opening count is what
        // the grant judges.
        if (userInfo.HasDamagedProgress || (userInfo.IsFirstTimeOpen && userInfo.PassedLevel < 1))
            ProgressBackup.Restore(userInfo);
        userInfo.HasDamagedProgress = false;

        if (userInfo.IsFirstTimeOpen && userInfo.Coins < 1)
            userInfo.Coins = ConfigHelper.Instance.InitialCoins;

        // TryAdd leaves existing counts alone and adds only the kinds that an older record lacks.
        foreach (var kind in RewardType.All)
            userInfo.FreeToolsTimes.TryAdd(kind, 0);

        foreach (var counter in OtherItem.All)
            userInfo.OtherInfo.TryAdd(counter, 0);

        CheckAvatar(userInfo);
    }

    /// <summary>
    /// The social picture fills an empty avatar first; otherwise a random built-in one replaces an
    /// avatar that is empty or no longer found. With no built-in images at hand, nothing changes.
    /// </summary>
    static void CheckAvatar(UserInfo user)
    {
        if (string.IsNullOrEmpty(user.HeadImage) && !string.IsNullOrEmpty(user.FacebookHeadImage))
        {
            user.HeadImage = user.FacebookHeadImage;
        }
        else if (!HasUsableAvatar(user) && CacheHelper.Current?.GetInnerHeaImages() is { Length: > 0 } avatars)
        {
            user.HeadImage = Rng.Pick(avatars).Name;
            Log.Info(LogTag, "设置缺省图像:" + user.HeadImage);
        }
    }

    static bool HasUsableAvatar(UserInfo user)
    {
        if (string.IsNullOrEmpty(user.HeadImage))
            return false;
        // Without the built-in prefix it counts as a picture's address and is accepted without
        // being fetched.
        if (!user.HeadImage.StartsWith(ResPath.InnerHeadImageNamePrefix))
            return true;

        var exists = CacheHelper.Current?.GetInnerHeaImage(user.HeadImage) is not null;
        if (exists)
            Log.Info(LogTag, $"图像[{user.HeadImage}]有效");
        else
            Log.Warn(LogTag, $"图像[{user.HeadImage}]无效");
        return exists;
    }

    static async Task LookUpLocation(EnvironmentEntity environment)
    {
        for (var attempt = 1; attempt <= LocationAttempts; attempt++)
        {
            if (await CommHelper.GetIP() is (true, var address, var country))
            {
                (environment.IP, environment.Region) = (address, country);
                Log.Info(LogTag, $"IP:{address},Region:{country}");
                return;
            }

            // The message after attempts 1 and 2 announces a retry, and after attempt 3 the
            // failure; the address and region then stay as they were.
            Log.Info(LogTag, attempt < LocationAttempts ? $"第{attempt}次重试获取IP ..." : "获取IP失败");
        }
    }

    static EnvironmentEntity DescribeDevice()
    {
        var device = Sdk.Device;
        var environment = new EnvironmentEntity
        {
            DeviceId = device.Id,
            DeviceName = ReadDeviceName(),
            DeviceType = device.Model,
            OS = device.OperatingSystem,
            Language = device.Language,
            AppName = ConfigHelper.Instance.AppName,
            PackageName = ConfigHelper.Instance.PackageName,
            CountryCode = device.Region,
        };
        Log.Info(LogTag, $"【设备信息】{environment}");
        Log.Info(LogTag, "CountryCode:" + environment.CountryCode);
        return environment;
    }

    static string ReadDeviceName()
    {
        var name = "";
        // A failure here is logged and leaves the name empty, so it cannot stop the record from
        // being completed.
        try
        {
            var raw = Sdk.Device.Name;
            name = UnwantedInDeviceName().Replace(raw, "");
            Log.Info(LogTag, name == raw ? "设备名称不包含特殊字符" : $"除去特殊字符后设备名称:{raw}-->{name}");
        }
        catch (Exception error)
        {
            Log.Error(LogTag, $"处理设备名称发生异常:{error}");
        }

        if (name.Length <= MaxDeviceNameLength)
            return name;

        Log.Info(LogTag, $"设备名[{name}]过长,截取前50字符");
        return name[..MaxDeviceNameLength];
    }

    /// <summary>
    /// Matches one character outside the set, so accented letters and emoji are dropped one by one:
    /// "Zoë's" becomes "Zo's".
    /// </summary>
    [GeneratedRegex(@"[^a-zA-Z0-9 ,\.;!?|'<>;。？；‘“”+-=—_！@#$%一-龥]")]
    private static partial Regex UnwantedInDeviceName();
}
