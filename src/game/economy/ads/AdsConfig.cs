namespace Nimbro.Ads;

/// <summary>The settings that the advert facade shares with every network.</summary>
public class AdsConfig
{
    /// <summary>No banners and no interstitials; rewarded videos go on.</summary>
    public bool IsRemoveAds { get; set; }

    public bool IsShowBannerAd { get; set; }
    public BannerPosition BannerPosition { get; set; } = BannerPosition.Bottom;
    public string? IronSourceKey { get; set; }

    /// <summary>Tried one after another until one loads.</summary>
    public List<string> BannerAdUnits { get; set; } = [];

    public List<string> IntertistialAdUnits { get; set; } = [];
    public List<string> RewardAdUnits { get; set; } = [];

    /// <summary>Seconds after which an advert that is still loading is given up.</summary>
    public int TimeOut { get; set; } = 60;

    internal BannerEdge BannerEdge => BannerPosition == BannerPosition.Top ? BannerEdge.Top : BannerEdge.Bottom;
}
