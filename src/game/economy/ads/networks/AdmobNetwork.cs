/*
 * Drives Sdk.MobileAds through two queues, one for interstitials and one for rewarded videos. A
 * queue calls CreateInterstitial or CreateRewarded when a unit needs a new advert, and these
 * attach the handlers that pass reports to the shared AdEventSet. Closing an advert starts the
 * next load, so both kinds refill themselves after a show. Initial must come first, as it supplies
 * the config and the event set.
 */
namespace Nimbro.Ads;

/// <summary>
/// Serves adverts through <see cref="Sdk.MobileAds"/>. Every report moves to the main thread before it touches any
/// state, so nothing here needs a lock.
/// </summary>
public partial class AdmobNetwork : SingletonComponent<AdmobNetwork>, IAd
{
    const string LogTag = nameof(AdmobNetwork);

    readonly AdQueue<IInterstitialAd> interstitials;
    readonly AdQueue<IRewardedAd> videos;
    AdsConfig config = new();
    AdEventSet? events;
    /// <summary>
    /// The queue gives up an advert once it is shown; this keeps hold of it until it closes and can
    /// be destroyed.
    /// </summary>
    AdContext<IInterstitialAd>? shownInterstitial;

    public AdmobNetwork()
    {
        // Built here because a field initializer cannot refer to instance methods. The videos get
        // no discard action, so the queue simply forgets one that it drops.
        interstitials = new("插屏广告", CreateInterstitial, Destroy);
        videos = new("激励视频广告", CreateRewarded);
    }

    public AdPlatformType AdPlatform => AdPlatformType.Admob;
    public string? AdvertiserId => null;

    /// <summary>
    /// Throws where Initial returns quietly, because an advert cannot be created without the SDK.
    /// </summary>
    static IMobileAds Network => Sdk.MobileAds ?? throw new InvalidOperationException("The advert network is not installed.");

    public void Initial(AdsConfig config, AdEventSet events, Action onCompleted)
    {
        Log.Info(LogTag, "正在初始化AdmobNetwork ...");
        // Without the SDK onCompleted is not called, so MobileAdsHelper starts no first loads for
        // this network.
        if (Sdk.MobileAds is not { } network)
            return;

        this.config = config;
        this.events = events;
        network.PauseInBackground = true;
        network.SetRequestConfiguration(childDirected: null, testDeviceIds: []);
        network.Initialize(OnMainThread(() =>
        {
            Log.Info(LogTag, "广告初始化完成");
            onCompleted();
        }));
    }

    public bool EnableShowInterstitialAd() => interstitials.HasLoaded;
    public void LoadInterstitialAd() => interstitials.Load(config.IntertistialAdUnits, config.TimeOut);

    public void ShowInterstitialAd()
    {
        Log.DebugLog(LogTag, "展示插屏广告");
        // Show gives null when nothing is loaded; the advert shown before is then kept, so that
        // its own close can still destroy it.
        shownInterstitial = interstitials.Show() ?? shownInterstitial;
    }

    public bool EnableShowRewardedAd() => videos.HasLoaded;
    public void LoadRewardedAd() => videos.Load(config.RewardAdUnits, config.TimeOut);
    public void ShowRewardedAd() => videos.Show();

    public void Pause(bool isPause)
    {
    }

    static Action OnMainThread(Action report) => () => InvokeOnMainThread.Action(report);

    static void Destroy(AdContext<IInterstitialAd>? ad)
    {
        if (ad is null)
            return;

        // An exception that got out would stop the callers halfway: AdQueue would not create the
        // replacement, and the close handler would not load the next advert.
        try
        {
            Log.DebugLog(LogTag, $"销毁插屏广告单元[{ad.AdUnitId}]对象");
            ad.AdSource.Destroy();
        }
        catch (Exception e)
        {
            Log.Error(LogTag, $"销毁插屏广告对象:{e}");
        }
    }

    IInterstitialAd CreateInterstitial(string unit)
    {
        var ad = Network.CreateInterstitial(unit);
        ad.Loaded += OnMainThread(() => events?.InterstitialAdLoaded(this));
        ad.FailedToLoad += message => InvokeOnMainThread.Action(() => interstitials.OnFailedToLoad(ad, message));
        ad.Opening += OnMainThread(() => events?.InterstitialAdOpened(this));
        ad.LeavingApplication += OnMainThread(() => events?.InterstitialAdClicked(this));
        ad.Closed += OnMainThread(() =>
        {
            events?.InterstitialAdClosed(this);
            Destroy(shownInterstitial);
            shownInterstitial = null;
            // The closed advert left the queue when it was shown, so its unit is free and gets a
            // new advert now. Units that are loaded, or still loading within the time-out, are
            // left alone.
            LoadInterstitialAd();
        });
        return ad;
    }

    IRewardedAd CreateRewarded(string unit)
    {
        var ad = Network.CreateRewarded(unit);
        ad.Loaded += OnMainThread(() => events?.RewardedAdLoaded(this));
        ad.FailedToLoad += message => InvokeOnMainThread.Action(() => videos.OnFailedToLoad(ad, message));
        ad.Opening += OnMainThread(() => events?.RewardedAdOpened(this));
        // The network's amount is dropped and the placement left empty, since the asker's
        // RewardInfo sets what is paid.
        ad.RewardEarned += (type, _) => InvokeOnMainThread.Action(() => events?.RewardedAdRewarded(this, "", type));
        ad.Closed += OnMainThread(() =>
        {
            events?.RewardedAdClosed(this);
            LoadRewardedAd();
        });
        return ad;
    }
}
