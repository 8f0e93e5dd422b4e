namespace Nimbro.Ads;

/// <summary>One advert network, as the facade drives it.</summary>
public interface IAd
{
    AdPlatformType AdPlatform { get; }
    string? AdvertiserId { get; }
    bool BannerAdIsVisable { get; }

    /// <summary>Sets the network up, and calls <paramref name="onCompleted"/> once it can load adverts.</summary>
    void Initial(AdsConfig config, AdEventSet events, Action onCompleted);

    bool EnableShowBannerAd();
    void LoadBannerAd();
    void ShowBannerAd();
    void HideBannerAd();

    bool EnableShowInterstitialAd();
    void LoadInterstitialAd();
    void ShowInterstitialAd();

    bool EnableShowRewardedAd();
    void LoadRewardedAd();
    void ShowRewardedAd();

    /// <summary>Drops the banner for good.</summary>
    void RemoveAds();

    void Pause(bool isPause);
}
