/*
 * Passes the game's advert requests to a list of networks, whose order is the order of preference.
 * Initial must run first: until it has, and for good if it was given no network, load, show and
 * hide requests end at CheckInitial. An EnableShow call answers whether some network is ready and,
 * when none is, starts loads as a side effect; the matching Show call asks it first and then picks
 * the first ready network. The networks report back through the one AdEventSet that they all
 * receive.
 */
namespace Nimbro.Ads;

/// <summary>
/// The game's one way to the advert networks. The first network that is able serves a request; when none is, they are
/// all asked to load.
/// </summary>
public class MobileAdsHelper : SingleInstanceBase<MobileAdsHelper>
{
    const string LogTag = nameof(MobileAdsHelper);
    const float BannerHeight = 100;
    const float TallScreenBannerHeight = 180;
    const float TallScreenMinDp = 720;

    readonly List<IAd> networks = [];
    /// <summary>
    /// Volatile because AdEventSet reads it through a delegate, and a network's report may come on
    /// a thread other than the one that showed the video.
    /// </summary>
    volatile RewardInfo? currentReward;
    /// <summary>
    /// Zero until GetBannerHeightInPixels first works it out.
    /// </summary>
    float bannerHeight;

    public MobileAdsHelper() => AdEventSet = new AdEventSet(() => currentReward);

    public AdEventSet AdEventSet { get; }
    public Action? OnInitialized { get; set; }
    public bool IsInitialize { get; private set; }
    public AdsConfig Config { get; private set; } = new();

    /// <summary>The reward of the video that was shown last.</summary>
    public RewardInfo? CurrentReward => currentReward;

    public string? AdvertiserId =>
        networks.Select(ad => ad.AdvertiserId).FirstOrDefault(id => !string.IsNullOrEmpty(id)) ?? AndroidTool.GetAdvertisingID();

    public void Initial(IEnumerable<IAd> adNetworks, AdsConfig adsConfig)
    {
        if (IsInitialize)
            return;

        Log.Info(LogTag, "正在初始化广告 ...");
        networks.AddRange(adNetworks);
        // Set, like Config, before the networks start. A network may call back from within its own
        // Initial, and LoadAds would otherwise stop at CheckInitial or read the default config.
        IsInitialize = true;
        Config = adsConfig;
        foreach (var ad in networks)
            ad.Initial(adsConfig, AdEventSet, () => LoadAds(ad));
        // Raised when the networks' Initial calls have returned, though a network may still be
        // completing its set-up.
        OnInitialized?.Invoke();
    }

    public bool CheckInitial()
    {
        if (IsInitialize && networks.Count > 0)
            return true;

        Log.Info(LogTag, "广告模块未初始化");
        return false;
    }

    public void LoadAds(IAd ad)
    {
        if (!Config.IsRemoveAds)
        {
            if (Config.IsShowBannerAd)
            {
                // It loads hidden: only the banner rule decides when it appears.
                LoadBannerAd(ad);
                ad.HideBannerAd();
            }
            else
            {
                Log.Info(LogTag, "参数控制不加载横幅广告");
            }
        }

        LoadInterstitialAd(ad);
        // Removing adverts does not end rewarded videos, so this load stands outside the check
        // above.
        LoadRewardAd(ad);
    }

    public void LoadBannerAd(IAd ad)
    {
        if (!CheckInitial())
            return;

        if (Config.IsRemoveAds)
            Log.DebugLog(LogTag, "去广告后不加载横幅广告");
        else if (!Config.IsShowBannerAd)
            Log.DebugLog(LogTag, "参数控制不加载横幅广告");
        else
            ad.LoadBannerAd();
    }

    /// <summary>With no network given, asks every one that has no interstitial ready.</summary>
    public void LoadInterstitialAd(IAd? ad = null)
    {
        if (!CheckInitial())
            return;

        if (Config.IsRemoveAds)
            Log.DebugLog(LogTag, "去广告后不加载插屏广告");
        else if (ad is not null)
            ad.LoadInterstitialAd();
        else
            LoadUnable(HasInterstitial, network => network.LoadInterstitialAd());
    }

    public void LoadRewardAd(IAd ad)
    {
        if (CheckInitial())
            ad.LoadRewardedAd();
    }

    public bool EnableShowBannerAd()
    {
        if (!CheckInitial())
            return false;

        if (!Config.IsRemoveAds && Config.IsShowBannerAd)
            return AnyAble(HasBanner, ad => ad.LoadBannerAd(), "没有可展示的横幅广告");

        Log.Info(LogTag, Config.IsRemoveAds ? "去广告后不展示横幅广告" : "参数控制不展示横幅广告");
        return false;
    }

    public void ShowBannerAd()
    {
        if (!EnableShowBannerAd())
            return;

        foreach (var ad in networks.Where(ad => !ad.BannerAdIsVisable))
            ad.HideBannerAd();
        // A banner already on screen stays, even if a network earlier in the list has become ready
        // since.
        if (!networks.Any(ad => ad.BannerAdIsVisable))
            networks.Find(HasBanner)?.ShowBannerAd();
    }

    public void HideBannerAd()
    {
        if (!CheckInitial())
            return;

        Log.DebugLog(LogTag, "隐藏横幅广告");
        networks.ForEach(ad => ad.HideBannerAd());
    }

    public bool EnableShowInterstitialAd()
    {
        if (!CheckInitial())
            return false;

        if (!Config.IsRemoveAds)
            return AnyAble(HasInterstitial, ad => ad.LoadInterstitialAd(), "没有可展示的插屏广告");

        Log.DebugLog(LogTag, "去广告后不展示插屏广告");
        return false;
    }

    public void ShowInterstitialAd()
    {
        if (EnableShowInterstitialAd())
            networks.Find(HasInterstitial)?.ShowInterstitialAd();
    }

    public bool EnableShowRewardAd() =>
        CheckInitial() && AnyAble(HasVideo, ad => ad.LoadRewardedAd(), "没有可展示的激励视频广告");

    public void ShowRewardAd(RewardInfo reward)
    {
        if (!EnableShowRewardAd())
            return;

        // Set before the show, so that reports about this video find its own reward. A request
        // that no network can serve leaves the earlier reward in place.
        currentReward = reward;
        networks.Find(HasVideo)?.ShowRewardedAd();
    }

    /// <summary>Ends banners and interstitials for the rest of the run.</summary>
    public void RemoveAds()
    {
        if (!CheckInitial())
            return;

        Log.Info(LogTag, "去广告");
        // The networks were given this same config object, so the flag also reaches AdmobNetwork
        // when a banner fails later.
        Config.IsRemoveAds = true;
        networks.ForEach(ad => ad.RemoveAds());
        AdEventSet.AdsRemoved();
    }

    /// <summary>The height that the game's layout leaves free for the banner.</summary>
    public float GetBannerHeightInPixels()
    {
        if (bannerHeight <= 0)
        {
            var screen = GameContext.Instance;
            // A higher screen of 800 dp gets 180, but one of exactly 720 gets 100, because the
            // comparison is strict. The result is kept, so a later change of screen does not alter
            // it.
            bannerHeight =
                screen.IsHigherScreen && screen.ScreentHeightByDP > TallScreenMinDp ? TallScreenBannerHeight : BannerHeight;
        }

        return bannerHeight;
    }

    public void Pasuse(bool isPause) => networks.ForEach(ad => ad.Pause(isPause));

    static bool HasBanner(IAd ad) => ad.EnableShowBannerAd();
    static bool HasInterstitial(IAd ad) => ad.EnableShowInterstitialAd();
    static bool HasVideo(IAd ad) => ad.EnableShowRewardedAd();

    /// <summary>
    /// Does not wait for the loads that it starts: it still answers false, and a later call finds
    /// the advert once it has arrived.
    /// </summary>
    bool AnyAble(Predicate<IAd> able, Action<IAd> load, string noneAble)
    {
        if (networks.Exists(able))
            return true;

        Log.Info(LogTag, noneAble);
        LoadUnable(able, load);
        return false;
    }

    /// <summary>
    /// Networks that are ready are skipped. That matters when LoadInterstitialAd comes here
    /// directly; from AnyAble none was ready.
    /// </summary>
    void LoadUnable(Predicate<IAd> able, Action<IAd> load)
    {
        foreach (var ad in networks.Where(ad => !able(ad)))
            load(ad);
    }
}
