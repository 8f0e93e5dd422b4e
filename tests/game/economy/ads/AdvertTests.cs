/*
 * Tests how the game requests, shows, retries and pays for adverts. The constructor installs a
 * fake network, Start applies settings and launches the game, and the tests then fill, fail or
 * play the adverts that the game has created. The number and order of adverts in the fake's lists
 * show what was requested and when. Two tests put simulated networks in place where adverts have
 * to arrive by themselves.
 */
using Lexora.Platform;
using Lexora.Simulated;

namespace Quillory.Tests;

public class AdvertTests : GameTest
{
    readonly FakeMobileAds network = new();

    /// <summary>
    /// Installed before any test starts the game, so that the adverts requested during start-up
    /// already land in the fake's lists.
    /// </summary>
    public AdvertTests() => Sdk.MobileAds = network;

    static MobileAdsHelper Ads => MobileAdsHelper.Instance;

    [Fact]
    public void EachUnitKeepsOneInterstitialAndAllAreReloadedAfterAClose()
    {
        // The empty entry between the commas must be skipped: A and B are the first two adverts
        // created.
        Start(("AdmobIntertistialUnitIds", "A,,B"));
        var (a, b) = (network.Interstitials[0], network.Interstitials[1]);
        b.Fail();
        a.Fill();

        Ads.ShowInterstitialAd();
        Assert.True(a.IsShown);
        Assert.False(a.IsDestroyed);
        a.Play(earned: false);

        Assert.True(a.IsDestroyed);
        // B failed and is not asked for again until A closes; then both units get a new advert,
        // A's because it was used up and B's because it never loaded.
        Assert.Equal(["A", "B", "A", "B"], network.Interstitials.Select(ad => ad.Unit));
        Assert.Equal(CommHelper.LocalNow, Player.LastShowInterstitalAdTime);
    }

    [Theory]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    public void AnAdvertThatNeverLoadsIsRequestedAgainAfterAMinute(int seconds, int requests)
    {
        // The first video is left unanswered. Asking whether one can be shown is what triggers the
        // new request, and it does so from exactly 60 seconds on, not at 59.
        Start();
        Clock.Utc += TimeSpan.FromSeconds(seconds);

        Assert.False(Ads.EnableShowRewardAd());

        Assert.Equal(requests, network.Videos.Count);
    }

    [Fact]
    public void BannerUnitsAreTriedInTurnAndThenWaitForTheNextRequest()
    {
        Start(("AdmobBannerUnitIds", "U1,U2"));
        network.Banners[0].Fail();
        network.Banners[1].Fail();
        Assert.Equal(["U1", "U2"], network.Banners.Select(ad => ad.Unit));

        // The first question starts again at U1. The second finds that request still open and adds
        // none, hence three banners and not four.
        Assert.False(Ads.EnableShowBannerAd());
        Assert.False(Ads.EnableShowBannerAd());

        Assert.Equal(["U1", "U2", "U1"], network.Banners.Select(ad => ad.Unit));
    }

    [Fact]
    public void RemovingAdvertsLeavesOnlyTheVideos()
    {
        Start();
        foreach (var ad in new[] { network.Banners[0], network.Interstitials[0], network.Videos[0] })
            ad.Fill();
        var relaid = Heard(EventId.AdjustForAd);

        // Removing twice must announce the new layout once, which the single event below confirms.
        CommHelper.RemoveAds();
        CommHelper.RemoveAds();
        Stage.RunFor(0.05f);

        Assert.True(network.Banners[0].IsDestroyed);
        Assert.Equal((false, false, true), (Ads.EnableShowBannerAd(), Ads.EnableShowInterstitialAd(), Ads.EnableShowRewardAd()));
        Assert.Single(relaid);
    }

    [Fact]
    public void TheSecondNetworkServesWhenTheFirstCannot()
    {
        Sdk.AdMediation = new SimulatedAdMediation();
        Start(("EnableIronsourceAd", "true"));
        RunUntil(() => Sdk.AdMediation.IsRewardedVideoAvailable);
        // An hour is well past the minute after which an unfilled video is requested again, so the
        // single video below also shows that the first network was not asked a second time.
        Clock.Utc += TimeSpan.FromHours(1);

        Ads.ShowRewardAd(new RewardInfo());
        RunUntil(() => Events.Exists(sent => sent.EventCategory == EventCategory.ShowAdBegin));

        Assert.Equal("IronSource", Events.Single(sent => sent.EventCategory == EventCategory.ShowAdBegin).ThirdCategory);
        Assert.Single(network.Videos);
    }

    [Fact]
    public void AVideoPaysWhatItsAskerOfferedAndOnlyWhenFinished()
    {
        Start();
        List<string> heard = [];
        // Notes what the asker is told: the source and reward it offered itself, or "none" for an
        // abandoned video. The network's own 9999 gems must not appear.
        bool Watch() => CommHelper.WatchRewardAd("Wheel", false, new RewardInfo { RewardType = "Lottery", RewardAmount = 1 },
            reward => heard.Add(reward is null ? "none" : $"{reward.Source} {reward.RewardType} {reward.RewardAmount}"));

        // With no video loaded the offer is refused and the callback stays silent, so three
        // entries are heard for four calls.
        Assert.False(Watch());
        foreach (var earned in new[] { true, false, true })
        {
            // The newest video is taken each time, as the game requests another once one has
            // closed.
            var video = network.Videos[^1];
            video.Fill();
            Assert.True(Watch());
            video.Play(earned);
        }

        Assert.Equal(["Wheel Lottery 1", "none", "Wheel Lottery 1"], heard);
        Assert.Equal(2, Player.WatchRewardAdTimes);
    }

    /// <summary>
    /// The cases sit on both limits: 99 videos watched still allows one more and 100 does not; an
    /// interval of 300 seconds is over at 300, not at 299.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 0, true)]
    [InlineData(100, 0, 0, false)]
    [InlineData(0, 300, 299, false)]
    [InlineData(0, 300, 300, true)]
    public void OffersKeepToTheCapAndTheInterval(int watched, int interval, int secondsSinceLast, bool offered)
    {
        Start(("ShowRewardAdInterval", $"{interval}"));
        network.Videos[0].Fill();
        Player.WatchRewardAdTimes = watched;
        Player.LastShowRewardAdTime = CommHelper.LocalNow.AddSeconds(-secondsSinceLast);

        Assert.Equal(offered, CommHelper.EnabledShowRewardAd());
    }

    [Fact]
    public void TheBannerAsksForNoPageBeforeOneIsOnScreen()
    {
        // The log level is saved with the game.
        Log.LogLevel = LogType.Error;
        Start();
        Player.PassedLevel = 20;
        SaveManager.Instance.Save();
        Restart();

        // The simulated network has a banner at once, while the loader is still on screen.
        Sdk.MobileAds = new SimulatedMobileAds();
        var log = new StringWriter();
        EngineLog.Output = log;
        Start();

        // A line from the screen manager would mean that a page was asked for before there was
        // one.
        Assert.DoesNotContain("[ScreenManager]", log.ToString());
    }

    /// <summary>
    /// Overrides go in before the launch, because units and switches are already used while the
    /// game starts.
    /// </summary>
    static void Start(params (string Key, string Value)[] settings)
    {
        foreach (var (key, value) in settings)
            Settings.Overrides[key] = value;
        StartGame();
    }
}
