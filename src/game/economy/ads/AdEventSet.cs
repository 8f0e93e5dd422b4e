namespace Nimbro.Ads;

/// <summary>
/// What the advert networks report. They may raise from any thread; the handlers run on the main thread, and only when
/// one was attached at the moment of raising.
/// </summary>
/// <param name="currentReward">Gives the reward of the video that is being shown.</param>
public class AdEventSet(Func<RewardInfo?> currentReward)
{
    const string LogTag = nameof(AdEventSet);

    volatile RewardInfo? earned;

    public AdEvent? OnBannerAdLoaded { get; set; }
    public AdEvent? OnBannerAdClicked { get; set; }
    public AdEvent? OnInterstitialAdLoaded { get; set; }
    public AdEvent? OnInterstitialAdOpened { get; set; }
    public AdEvent? OnInterstitialAdClosed { get; set; }
    public AdEvent? OnInterstitialAdClicked { get; set; }
    public AdEvent? OnRewardAdLoaded { get; set; }
    public AdEvent? OnRewardAdOpened { get; set; }

    /// <summary>Carries the reward when the video was watched to the end, and none otherwise.</summary>
    public Action<RewardInfo?>? OnRewardAdClosed { get; set; }

    public Action<RewardInfo>? OnRewardedVideoAdRewarded { get; set; }
    public Action? OnAdsRemoved { get; set; }

    public void BannerAdLoaded(IAd ad) => Raise(ad, "横幅广告加载完成", () => OnBannerAdLoaded);
    public void BannerAdClicked(IAd ad) => Raise(ad, "点击横幅广告", () => OnBannerAdClicked);
    public void InterstitialAdLoaded(IAd ad) => Raise(ad, "插屏广告加载完成", () => OnInterstitialAdLoaded);
    public void InterstitialAdOpened(IAd ad) => Raise(ad, "展示插屏广告", () => OnInterstitialAdOpened);
    public void InterstitialAdClosed(IAd ad) => Raise(ad, "关闭插屏广告", () => OnInterstitialAdClosed);
    public void InterstitialAdClicked(IAd ad) => Raise(ad, "点击插屏广告", () => OnInterstitialAdClicked);
    public void RewardedAdLoaded(IAd ad) => Raise(ad, "激励视频广告加载完成", () => OnRewardAdLoaded);

    public void RewardedAdOpened(IAd ad)
    {
        earned = null;
        Raise(ad, "打开激励视频广告", () => OnRewardAdOpened);
    }

    public void RewardedAdClosed(IAd ad)
    {
        Report(ad, "关闭激励视频广告");

        // The reward is read on delivery, since some networks report it just after the close.
        MainThreadEvent.Raise(() => OnRewardAdClosed, handlers => handlers(earned));
    }

    /// <summary>The network's own amount is ignored: the video pays what its asker offered.</summary>
    public void RewardedAdRewarded(IAd ad, string placementName, string rewardName, int rewardAmount = 0)
    {
        var offered = currentReward() ?? new RewardInfo();
        var reward = new RewardInfo
        {
            AdContext = new AdContext(ad),
            PlacementName = placementName,
            RewardName = rewardName,
            Source = offered.Source,
            RewardType = offered.RewardType,
            RewardAmount = offered.RewardAmount,
        };
        earned = reward;
        Report(ad, $"激励视频广告奖励,Source:{reward.Source},RewardType:{reward.RewardType},RewardAmount:{reward.RewardAmount}," +
            $"PlacementName:{placementName},RewardName:{rewardName}");
        MainThreadEvent.Raise(() => OnRewardedVideoAdRewarded, handlers => handlers(reward));
    }

    public void AdsRemoved() => MainThreadEvent.Raise(() => OnAdsRemoved, handlers => handlers());

    static void Raise(IAd ad, string message, Func<AdEvent?> slot)
    {
        Report(ad, message);
        MainThreadEvent.Raise(slot, handlers => handlers(new AdContext(ad)));
    }

    static void Report(IAd ad, string message) => Log.Info(LogTag, $"[{ad.AdPlatform}]{message}");
}
