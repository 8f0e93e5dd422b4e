/*
 * Plays the advert network for the tests: each advert the game creates is kept in the list of its
 * kind, in order of request, and does nothing by itself. A test picks one from a list and calls
 * Fill, Fail or Play, which raise the events a real network would and then let the game run on.
 */
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>An advert network whose adverts do nothing until a test makes them.</summary>
public sealed class FakeMobileAds : IMobileAds
{
    public List<Advert> Banners { get; } = [];
    public List<Advert> Interstitials { get; } = [];
    public List<Advert> Videos { get; } = [];
    public bool PauseInBackground { get; set; }

    public void SetRequestConfiguration(bool? childDirected, IReadOnlyList<string> testDeviceIds)
    {
    }

    public void Initialize(Action completed) => completed();
    public IBannerView CreateBanner(string unitId, BannerEdge edge) => Create(Banners, unitId);
    public IInterstitialAd CreateInterstitial(string unitId) => Create(Interstitials, unitId);
    public IRewardedAd CreateRewarded(string unitId) => Create(Videos, unitId);

    /// <summary>
    /// One class serves as banner, interstitial and video, so a single method can note and return
    /// them all.
    /// </summary>
    static Advert Create(List<Advert> made, string unit)
    {
        made.Add(new Advert(unit));
        return made[^1];
    }

    public sealed class Advert(string unit) : IBannerView, IInterstitialAd, IRewardedAd
    {
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        public event Action<string, double>? RewardEarned;

        /// <summary>
        /// Subscribers are accepted and dropped, because this event is not raised here.
        /// </summary>
        public event Action? LeavingApplication { add { } remove { } }

        public string Unit => unit;
        public bool IsLoaded { get; private set; }
        public bool IsShown { get; private set; }
        public bool IsDestroyed { get; private set; }
        public float HeightInPixels => 100;
        public float WidthInPixels => 1080;

        public void Load() { }
        public void MoveTo(BannerEdge edge) { }
        public void Show() => IsShown = true;
        public void Hide() => IsShown = false;
        public void Destroy() => (IsDestroyed, IsShown) = (true, false);

        public void Fill()
        {
            // Set before the event, so that a handler asking IsLoaded already gets true.
            IsLoaded = true;
            Report(Loaded);
        }

        public void Fail() => Report(() => FailedToLoad?.Invoke("No fill"));

        /// <summary>Plays to the end or is abandoned. The network's idea of the reward is never the game's.</summary>
        public void Play(bool earned) => Report(() =>
        {
            // The reward comes between opening and closing, so the game knows whether it was
            // earned by the time it hears of the close.
            Opening?.Invoke();
            if (earned)
                RewardEarned?.Invoke("Gems", 9999);
            Closed?.Invoke();
        });

        /// <summary>
        /// Runs the stage for a moment after the event, so that work the game puts off to a later
        /// frame is done before the test goes on. The event is null when nobody subscribed.
        /// </summary>
        static void Report(Action? report)
        {
            report?.Invoke();
            Stage.RunFor(0.05f);
        }
    }
}
