/*
 * Passes advert requests to one mediation agent, and the agent's reports to the AdEventSet.
 * Initial attaches the handlers and then calls onCompleted, which starts the first loads. Without
 * an agent it never completes, and no advert is reported as ready. Banner readiness and visibility
 * are tracked in flags here, while for interstitials and videos the agent is asked at each call.
 * The isActive flag ties the show methods to the interstitial reports, which are dropped unless it
 * is set.
 */
namespace Nimbro.Ads;

/// <summary>Serves adverts through <see cref="Sdk.AdMediation"/>, whose reports may arrive on any thread.</summary>
public class IronSourceNetwork : IAd
{
    const string LogTag = nameof(IronSourceNetwork);

    readonly IAdMediation? agent = Sdk.AdMediation;
    AdsConfig config = new();
    /// <summary>
    /// True from a show made here, interstitial or video, until a close report clears it. Volatile,
    /// like the banner flags, because the reports that read or write them may arrive on another
    /// thread.
    /// </summary>
    volatile bool isActive;
    volatile bool bannerHasLoaded;
    volatile bool bannerIsVisible;

    public AdPlatformType AdPlatform => AdPlatformType.IronSource;
    public string? AdvertiserId => agent?.AdvertiserId;
    public bool BannerAdIsVisable => bannerIsVisible;

    public void Initial(AdsConfig config, AdEventSet events, Action onCompleted)
    {
        Log.Info(LogTag, "正在初始化IronSourceNetwork ...");
        this.config = config;
        // Returning before onCompleted means that MobileAdsHelper starts no first loads for this
        // network.
        if (agent is null)
            return;

        agent.ClientSideCallbacks = true;
        Log.Info(LogTag, $"广告ID:{agent.AdvertiserId}");
        agent.ValidateIntegration();
        Log.Info(LogTag, $"IronSource版本:{agent.PluginVersion}");
        agent.Init(config.IronSourceKey);
        agent.TrackNetworkState = true;
        // The handlers go on before onCompleted, which starts loads at once; a quick answer to
        // those would otherwise find nobody listening.
        FollowBanner(agent, events);
        FollowInterstitials(agent, events);
        FollowVideos(agent, events);
        Log.Info(LogTag, "广告初始化完成");
        onCompleted();
    }

    public bool EnableShowBannerAd() => bannerHasLoaded;

    public void LoadBannerAd()
    {
        Log.Info(LogTag, "正在加载横幅广告...");
        agent?.LoadBanner(config.BannerEdge);
    }

    public void ShowBannerAd()
    {
        Log.DebugLog(LogTag, "展示横幅广告");
        agent?.DisplayBanner();
        bannerIsVisible = true;
    }

    public void HideBannerAd()
    {
        bannerIsVisible = false;
        agent?.HideBanner();
    }

    /// <summary>
    /// The pattern also covers a missing agent, for which the answer is false.
    /// </summary>
    public bool EnableShowInterstitialAd() => agent is { IsInterstitialReady: true };

    public void LoadInterstitialAd()
    {
        Log.Info(LogTag, "正在加载插屏广告...");
        agent?.LoadInterstitial();
    }

    public void ShowInterstitialAd()
    {
        Log.DebugLog(LogTag, "展示插屏广告");
        // Set before the agent is called, because an opened report that came during the call would
        // otherwise be ignored.
        isActive = true;
        agent?.ShowInterstitial();
    }

    public bool EnableShowRewardedAd() => agent is { IsRewardedVideoAvailable: true };

    /// <summary>The agent loads its videos by itself.</summary>
    public void LoadRewardedAd()
    {
    }

    public void ShowRewardedAd()
    {
        Log.DebugLog(LogTag, "展示激励视频广告");
        isActive = true;
        agent?.ShowRewardedVideo();
    }

    /// <summary>
    /// Just the banner has something to destroy. Interstitials are held back by MobileAdsHelper,
    /// which checks the config's flag before it loads or shows one.
    /// </summary>
    public void RemoveAds() => agent?.DestroyBanner();

    public void Pause(bool isPause)
    {
        Log.Info(LogTag, $"暂停:{isPause}");
        agent?.SetPaused(isPause);
    }

    void FollowBanner(IAdMediation source, AdEventSet events)
    {
        source.BannerClicked += () => events.BannerAdClicked(this);
        source.BannerLoaded += () =>
        {
            // Set before the event goes out, so that a handler which asks for the banner at once
            // finds it ready.
            bannerHasLoaded = true;
            events.BannerAdLoaded(this);
        };
        source.BannerLoadFailed += (code, description) =>
        {
            bannerHasLoaded = false;
            // Clearing this as well lets MobileAdsHelper bring up another network's banner at its
            // next show, which it does not do while one counts as visible.
            bannerIsVisible = false;
            Log.Info(LogTag, $"横幅广告加载失败,错误代码:{code},描述:{description}");
        };
    }

    void FollowInterstitials(IAdMediation source, AdEventSet events)
    {
        source.InterstitialLoadFailed += (code, description) =>
            Log.Info(LogTag, $"插屏广告加载失败,错误代码:{code},描述:{description}");
        source.InterstitialReady += () => events.InterstitialAdLoaded(this);
        source.InterstitialClicked += () => events.InterstitialAdClicked(this);
        source.InterstitialOpened += IfShownHere(() => events.InterstitialAdOpened(this));
        source.InterstitialClosed += IfShownHere(() =>
        {
            // Cleared within the guard, so a further close report that belongs to no show made
            // here is ignored.
            isActive = false;
            events.InterstitialAdClosed(this);
            // Interstitials, unlike the agent's videos, have to be asked for again after a show.
            LoadInterstitialAd();
        });
    }

    void FollowVideos(IAdMediation source, AdEventSet events)
    {
        source.RewardedVideoAvailabilityChanged += available =>
        {
            // The agent reports both directions of change; only a change to available counts as a
            // loaded video.
            if (available)
                events.RewardedAdLoaded(this);
            else
                Log.Info(LogTag, $"激励视频广告状态:{available}");
        };
        source.RewardedVideoOpened += () => events.RewardedAdOpened(this);
        // Not wrapped in IfShownHere: a video's close is passed on whatever isActive holds, and
        // clears it.
        source.RewardedVideoClosed += () =>
        {
            isActive = false;
            events.RewardedAdClosed(this);
        };
        source.Rewarded += (placement, reward) => events.RewardedAdRewarded(this, placement, reward);
    }

    // The agent also reports the interstitials of networks that it mediates, even when they were shown directly.
    Action IfShownHere(Action report) => () =>
    {
        if (isActive)
            report();
        else
            Log.Warn(LogTag, "非当前广告源的广告但是接收到事件反馈,不做任何处理");
    };
}
