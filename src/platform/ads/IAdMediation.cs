namespace Lexora.Platform;

/// <summary>
/// An advert network behind one process-wide agent, which loads its rewarded videos by itself. Every report arrives on
/// any thread.
/// </summary>
public interface IAdMediation
{
    event Action? BannerClicked;
    event Action? BannerLoaded;

    /// <summary>With the error's code and description.</summary>
    event Action<int, string>? BannerLoadFailed;

    /// <summary>With the error's code and description.</summary>
    event Action<int, string>? InterstitialLoadFailed;

    event Action? InterstitialReady;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;
    event Action<bool>? RewardedVideoAvailabilityChanged;
    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;

    /// <summary>With the placement's name and the name of its reward.</summary>
    event Action<string, string>? Rewarded;

    string? AdvertiserId { get; }
    string PluginVersion { get; }
    bool ClientSideCallbacks { set; }
    bool TrackNetworkState { set; }
    bool IsInterstitialReady { get; }
    bool IsRewardedVideoAvailable { get; }

    void ValidateIntegration();
    void Init(string? appKey);
    void SetPaused(bool paused);
    void LoadBanner(BannerEdge edge);
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();
    void LoadInterstitial();
    void ShowInterstitial();
    void ShowRewardedVideo();
}
