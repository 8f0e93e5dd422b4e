/*
 * Builds the advert config from settings and the player's state, chooses the networks and hands
 * both to MobileAdsHelper. FollowAdEvents runs from within that start and ties advert reports to
 * analytics, to the banner's display and to the times kept for the player. Nothing is paid out
 * here: OnVideoRewarded only records the time and reports the reward.
 */
namespace Quillory;

public partial class ServiceLoader
{
    /// <summary>Starts the configured advert networks, and the analytics of what they report.</summary>
    internal static void InitialAds()
    {
        // Subscribed before Initial, which raises the event before it returns; a later
        // subscription would miss it.
        MobileAdsHelper.Instance.OnInitialized += FollowAdEvents;
        var config = new AdsConfig
        {
            IsRemoveAds = Player.RemoveAds,
            IsShowBannerAd = Config.EnableBannerAd,
            IronSourceKey = Config.IronSourceAppKey,
        };
        FillAdUnits(config);
        MobileAdsHelper.Instance.Initial(EnabledAdNetworks(), config);
    }

    static void FillAdUnits(AdsConfig config)
    {
        // A setting of "a,,b" gives "a" and "b", and an empty one gives no units. Spaces are not
        // trimmed, so they would become part of an id.
        static string[] Units(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

        // A failure here does not stop the start-up: lists filled before it keep their units, and
        // the networks start with what there is.
        try
        {
            config.BannerAdUnits.AddRange(Units(Config.AdmobBannerUnitIds));
            config.IntertistialAdUnits.AddRange(Units(Config.AdmobIntertistialUnitIds));
            config.RewardAdUnits.AddRange(Units(Config.AdmobRewardedUnitIds));
        }
        catch (Exception e)
        {
            EventLog.Instance.ReportException(LogTag, "解析Admob广告单元", e, new()
            {
                ["Banner"] = Config.AdmobBannerUnitIds,
                ["Intertistial"] = Config.AdmobIntertistialUnitIds,
                ["Rewarded"] = Config.AdmobRewardedUnitIds,
            });
        }
    }

    static List<IAd> EnabledAdNetworks()
    {
        Log.Info(LogTag, $"启用AdmobNetwork:{Config.EnableAdmobAd},启用Ironsource:{Config.EnableIronsourceAd}");
        List<IAd> networks = [];
        // Admob is added first, so it is preferred when both networks have an advert ready.
        if (Config.EnableAdmobAd)
            networks.Add(AdmobNetwork.Instance);
        if (Config.EnableIronsourceAd)
            networks.Add(new IronSourceNetwork());
        if (networks.Count > 0)
            return networks;

        // Falling back to Admob keeps the list from being empty, which CheckInitial would treat as
        // not initialised.
        Log.Error(LogTag, "参数设置不启用任何广告源,使用缺省值:Admob");
        return [AdmobNetwork.Instance];
    }

    static void FollowAdEvents()
    {
        var events = MobileAdsHelper.Instance.AdEventSet;
        events.OnAdsRemoved += () => EventManager.Instance.SendEvent(EventId.AdjustForAd);
        events.OnBannerAdLoaded += _ => CommHelper.ShowBannerAd();
        events.OnBannerAdClicked += ad => ReportAd(EventCategory.ClickAd, "BannerAd", ad, "点击横幅广告");
        events.OnInterstitialAdOpened += ad => ReportAd(EventCategory.ShowAdBegin, "InterstitialAd", ad, "展示插屏广告");
        events.OnInterstitialAdClicked += ad => ReportAd(EventCategory.ClickAd, "InterstitialAd", ad, "点击插屏广告");
        events.OnInterstitialAdClosed += ad => OnAdClosed("InterstitialAd", ad, "关闭插屏广告");
        events.OnRewardAdOpened += ad => ReportAd(EventCategory.ShowAdBegin, "RewardAd", ad, "展示激励视频广告");
        // The reward may be null here; the platform is then reported as empty text.
        events.OnRewardAdClosed += reward => OnAdClosed("RewardAd", reward?.AdContext, "关闭激励视频广告");
        events.OnRewardedVideoAdRewarded += OnVideoRewarded;
    }

    static void OnAdClosed(string kind, AdContext? ad, string remark)
    {
        ReportAd(EventCategory.ShowAdEnd, kind, ad, remark);
        // Closing a rewarded video resets this time too, not just closing an interstitial.
        Player.ResetShowIntertistialTime();
    }

    static void OnVideoRewarded(RewardInfo reward)
    {
        // Recorded for whatever the video paid. Without a reward type the method ends just after
        // this and sends no event.
        Player.LastShowRewardAdTime = CommHelper.LocalNow;
        if (string.IsNullOrEmpty(reward.RewardType))
            return;

        // An amount of 5 and the type "Coin" give "奖励5个Coin".
        var paid = $"奖励{reward.RewardAmount}个{reward.RewardType}";
        CommHelper.SendEvent(typeof(ServiceLoader), EventCategory.RewardByWatchAd, reward.Source, paid, "激励视频奖励",
            ("AdPlatform", $"{reward.AdContext?.PlatformType}"));
    }

    static void ReportAd(EventCategory category, string kind, AdContext? ad, string remark) =>
        CommHelper.SendEvent(typeof(ServiceLoader), category, kind, $"{ad?.PlatformType}", remark);
}
