namespace Quillory;

public partial class CommHelper
{
    static Action<RewardInfo?>? videoClosed;

    static AdEventSet AdEvents => MobileAdsHelper.Instance.AdEventSet;

    /// <summary>Whether a rewarded video may be offered now: under the daily cap, past the interval, and loaded.</summary>
    public static bool EnabledShowRewardAd()
    {
        var user = UserInfo.Instance;
        if (user.WatchRewardAdTimes >= ConfigHelper.Instance.MaxShowRewardAdTimes)
        {
            Log.Info(LogTag, $"超出最大广告展示次数:{ConfigHelper.Instance.MaxShowRewardAdTimes}");
            return false;
        }

        var interval = ConfigHelper.Instance.ShowRewardAdInterval;
        if (interval > 0 && (LocalNow - user.LastShowRewardAdTime).TotalSeconds < interval)
        {
            Log.Info(LogTag, $"上次看激励视频广告时间:{user.LastShowRewardAdTime:yyyy-MM-dd HH:mm:ss},最小时间间隔:{interval}秒");
            return false;
        }

        return MobileAdsHelper.Instance.EnableShowRewardAd();
    }

    /// <summary>Shows a rewarded video; false, with a toast, when none is ready.</summary>
    /// <param name="source">The id of the page that asks.</param>
    /// <param name="runCommonAction">Presents the reward in the collect popup; otherwise the caller grants it.</param>
    /// <param name="rewardInfo">What the video pays; the usual coins when none.</param>
    /// <param name="dealWhenClose">Runs once when the video closes, with the reward or, when it was abandoned, none.</param>
    public static bool WatchRewardAd(
        string source, bool runCommonAction, RewardInfo? rewardInfo = null, Action<RewardInfo?>? dealWhenClose = null)
    {
        if (!MobileAdsHelper.Instance.EnableShowRewardAd())
        {
            MsgBox.Toast("Reward Ad is loading...");
            return false;
        }

        Log.DebugLog(LogTag, $"看激励视频,来源:{source}");

        // A request that never closed must not be paid by this one's video.
        AdEvents.OnRewardAdClosed -= videoClosed;
        Action<RewardInfo?> standard = runCommonAction ? RewardByWatachVideo : DealWhenWatchAdCompleted;
        var watcher = (UserInfo.Instance.FacebookId, Key: UserInfo.Instance.GetKey());
        videoClosed = reward =>
        {
            AdEvents.OnRewardAdClosed -= videoClosed;
            if (reward is not null && watcher.FacebookId.Length > 0 && watcher.FacebookId != UserInfo.Instance.FacebookId)
                reward = PayLeftAccount(watcher.Key, reward);
            standard(reward);
            dealWhenClose?.Invoke(reward);
        };
        AdEvents.OnRewardAdClosed += videoClosed;

        rewardInfo ??= new RewardInfo { RewardType = RewardType.Coin, RewardAmount = ConfigHelper.Instance.CoinsWhenWatchRewardAd };
        if (string.IsNullOrEmpty(rewardInfo.Source))
            rewardInfo.Source = source;
        MobileAdsHelper.Instance.ShowRewardAd(rewardInfo);
        return true;
    }

    /// <summary>
    /// A video that ends after another account has signed in was watched by the one that left: what it pays goes to that
    /// account's record, and the page that asked, which was the other account's, hears of no reward. A spin is thus given
    /// back.
    /// </summary>
    static RewardInfo? PayLeftAccount(string account, RewardInfo reward)
    {
        AccountStore.Instance.Owe(account, "Watching", null, new() { [reward.RewardType] = reward.RewardAmount });
        return null;
    }

    /// <summary>Counts a watched video and presents its reward.</summary>
    public static void RewardByWatachVideo(RewardInfo? reward)
    {
        if (reward is not null)
        {
            UserInfo.Instance.WatchRewardAdTimes++;
            PlayAudio(ResPath.RewardCoinsAudio);
            var earned = new SingRewardEntity
            {
                Title = "Watching",
                RewardType = reward.RewardType,
                RewardQuantity = reward.RewardAmount,
                Remark = "看激励视频奖励",
            };
            PendingRewards.Instance.Hold(earned);
            PopupManager.Instance.Show(PageId.CollectSingleRewardPopup, [earned]);
        }

        EventManager.Instance.SendEvent(EventId.CheckWatchAdButtonStatus);
    }

    /// <summary>Counts a watched video whose reward the asker grants itself.</summary>
    public static void DealWhenWatchAdCompleted(RewardInfo? reward)
    {
        if (reward is not null)
            UserInfo.Instance.WatchRewardAdTimes++;
        EventManager.Instance.SendEvent(EventId.CheckWatchAdButtonStatus);
    }

    /// <summary>Shows or hides the banner, as the player's progress and the pages on screen allow.</summary>
    public static void ShowBannerAd()
    {
        if (UserInfo.Instance.RemoveAds || !ConfigHelper.Instance.EnableBannerAd)
            return;

        Log.Info(LogTag, "准备展示横幅广告...");
        var reachedLevel = UserInfo.Instance.PassedLevel >= ConfigHelper.Instance.ShowBannerAdLevel;
        if (reachedLevel && PagesAllowBanner())
        {
            MobileAdsHelper.Instance.ShowBannerAd();
            return;
        }

        Log.Info(LogTag, reachedLevel ? "当前不允许展示横幅广告" : "未达到展示横幅广告等级要求");
        MobileAdsHelper.Instance.HideBannerAd();
    }

    // The banner can load while the loader is still up, before any screen is current.
    static bool PagesAllowBanner() =>
        ScreenManager.Instance.CurrentScreen is { EnableShowAd: true } && PopupManager.Instance.EnableShowAd();
}
