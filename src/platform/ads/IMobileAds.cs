namespace Lexora.Platform;

/// <summary>An advert network that hands out one object for each advert. Every report arrives on any thread.</summary>
public interface IMobileAds
{
    bool PauseInBackground { set; }

    /// <param name="childDirected">None leaves the treatment unspecified.</param>
    /// <param name="testDeviceIds">Devices that get test adverts.</param>
    void SetRequestConfiguration(bool? childDirected, IReadOnlyList<string> testDeviceIds);

    void Initialize(Action completed);

    /// <summary>A banner as wide as the screen. It shows as soon as it has loaded, unless it was hidden.</summary>
    IBannerView CreateBanner(string unitId, BannerEdge edge);

    IInterstitialAd CreateInterstitial(string unitId);
    IRewardedAd CreateRewarded(string unitId);
}
