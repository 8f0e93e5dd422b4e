/*
 * Creates banners, interstitials and rewarded videos that share one reporter, so the end of
 * Initialize and the reports of all adverts come in the order they were sent. Creating an advert
 * loads nothing; the caller does that afterwards.
 */
namespace Lexora.Simulated;

/// <summary>An advert network whose adverts are placeholders. Any unit id will do.</summary>
public sealed class SimulatedMobileAds : IMobileAds
{
    readonly Reporter reporter = new();

    public bool PauseInBackground { get; set; }

    public void SetRequestConfiguration(bool? childDirected, IReadOnlyList<string> testDeviceIds)
    {
    }

    public void Initialize(Action completed) => reporter.Send(completed);
    public IBannerView CreateBanner(string unitId, BannerEdge edge) => new SimulatedBanner(reporter, edge);
    public IInterstitialAd CreateInterstitial(string unitId) => new SimulatedFullScreenAd(reporter, isVideo: false);
    public IRewardedAd CreateRewarded(string unitId) => new SimulatedFullScreenAd(reporter, isVideo: true);
}
