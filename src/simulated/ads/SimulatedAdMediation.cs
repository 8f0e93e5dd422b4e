/*
 * Translates the events of one interstitial, one rewarded video and the current banner into those
 * of a mediation agent. The constructor wires the two full-screen adverts once, while LoadBanner
 * makes and wires a new banner at each call. All of them share one Reporter, so their events are
 * raised one after another and away from the main thread. Init starts the first video load, and
 * each closed video starts the next.
 */
namespace Lexora.Simulated;

/// <summary>A mediation agent whose adverts are placeholders. It keeps one video loaded by itself.</summary>
public sealed class SimulatedAdMediation : IAdMediation
{
    const int NoFillCode = 509;
    const string DefaultPlacement = "DefaultRewardedVideo";

    readonly Reporter reporter = new();
    readonly SimulatedFullScreenAd interstitial;
    readonly SimulatedFullScreenAd video;
    SimulatedBanner? banner;
    /// <summary>
    /// Kept here and not just in the banner, so that hiding before any banner exists, or between
    /// two banners, still holds for the next one.
    /// </summary>
    bool bannerIsHidden;

    public SimulatedAdMediation()
    {
        interstitial = new(reporter, isVideo: false);
        // The lambda looks up the event when it runs, so handlers added after construction are
        // heard too.
        interstitial.Loaded += () => InterstitialReady?.Invoke();
        interstitial.FailedToLoad += message => InterstitialLoadFailed?.Invoke(NoFillCode, message);
        interstitial.Opening += () => InterstitialOpened?.Invoke();
        interstitial.LeavingApplication += () => InterstitialClicked?.Invoke();
        interstitial.Closed += () => InterstitialClosed?.Invoke();

        video = new(reporter, isVideo: true);
        video.Loaded += () => RewardedVideoAvailabilityChanged?.Invoke(true);
        // This event carries just a flag, so the reason for the failure is dropped.
        video.FailedToLoad += _ => RewardedVideoAvailabilityChanged?.Invoke(false);
        video.Opening += () => RewardedVideoOpened?.Invoke();
        video.RewardEarned += (name, _) => Rewarded?.Invoke(DefaultPlacement, name);
        video.Closed += () => RewardedVideoClosed?.Invoke();
        // Subscribed after the line above, so the game hears of the closing before the next load
        // begins. Showing the video has already emptied its slot.
        video.Closed += video.Load;
    }

    public event Action? BannerClicked;
    public event Action? BannerLoaded;
    public event Action<int, string>? BannerLoadFailed;
    public event Action<int, string>? InterstitialLoadFailed;
    public event Action? InterstitialReady;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<string, string>? Rewarded;

    public string? AdvertiserId => Sdk.Device.AdvertisingId;
    public string PluginVersion => "simulated";
    public bool ClientSideCallbacks { get; set; }
    public bool TrackNetworkState { get; set; }
    public bool IsInterstitialReady => interstitial.IsLoaded;
    public bool IsRewardedVideoAvailable => video.IsLoaded;

    public void Init(string? appKey) => video.Load();

    public void ValidateIntegration()
    {
    }

    public void SetPaused(bool paused)
    {
    }

    public void LoadBanner(BannerEdge edge)
    {
        // The old banner must go first: once the field is overwritten, nothing here could take its
        // strip off the screen.
        DestroyBanner();
        banner = new(reporter, edge);
        banner.Loaded += () => BannerLoaded?.Invoke();
        banner.FailedToLoad += message => BannerLoadFailed?.Invoke(NoFillCode, message);
        banner.Opening += () => BannerClicked?.Invoke();
        // Hidden before it loads, so the strip does not appear when the slot fills.
        if (bannerIsHidden)
            banner.Hide();
        banner.Load();
    }

    public void DisplayBanner()
    {
        bannerIsHidden = false;
        banner?.Show();
    }

    public void HideBanner()
    {
        bannerIsHidden = true;
        banner?.Hide();
    }

    /// <summary>
    /// The field keeps the destroyed banner. A later DisplayBanner still reaches it but opens no
    /// strip.
    /// </summary>
    public void DestroyBanner() => banner?.Destroy();
    public void LoadInterstitial() => interstitial.Load();
    public void ShowInterstitial() => interstitial.Show();
    public void ShowRewardedVideo() => video.Show();
}
