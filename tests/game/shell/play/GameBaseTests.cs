/*
 * Checks what the shared game view does around a level: points and combos, play time, saved
 * progress, the tip and layout linked to adverts, and the count of used hints. The constructor
 * puts in the fake advert network before the game starts, then makes a hidden view, which the
 * tests open when they need it.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class GameBaseTests : GameTest
{
    readonly FakeMobileAds network = new();
    readonly BareView view;

    public GameBaseTests()
    {
        Sdk.MobileAds = network;
        StartGame();
        view = BareView.Create();
    }

    /// <summary>
    /// Points rise along a run and start again after a wrong word: "+++--++" gives 1 + 2 + 3, then
    /// 1 + 2, so 9. Eight in a row give 33, not 36, which fits a limit of 6 a word. Combos count
    /// from the second correct word, hence "121".
    /// </summary>
    [Theory]
    [InlineData("++++++++", 33, "1234567")]
    [InlineData("+++--++", 9, "121")]
    [InlineData("+-+-+", 3, "")]
    public void ARunEarnsRisingPointsWhichReachTheTotalOnce(string words, int points, string combos)
    {
        var gains = Heard(EventId.GainScore);

        view.Open(1).Play(words);
        Assert.Equal((0, combos), (Player.GameScore, string.Concat(view.Combos)));
        view.Finish();
        // The same level is finished a second time, which must add no points and send no second
        // event.
        view.Open(1).Play(words).Finish();

        Assert.Equal(points, Player.GameScore);
        Assert.Equal(points, Assert.Single(gains)[0]);
    }

    [Fact]
    public void ADailyPuzzleEarnsNoPoints()
    {
        CrossGameDailyPuzzleHandler.Instance.InitialDate(CommHelper.Today);

        view.Open(mode: PlayMode.DailyChallenge).Play("+++").Finish();

        Assert.Equal(0, Player.GameScore);
    }

    [Fact]
    public void PlayTimeAddsUpOverVisitsAndStartsAgainAfterTheCompletion()
    {
        view.Open(1);
        Stage.RunFor(3);
        view.BeforeHide();
        // These five seconds pass while the view is hidden and do not count: 3 + 4 = 7. The
        // completion clears the clock, so the next visit gives 2, not 9.
        Stage.RunFor(5);
        view.Open(1);
        Stage.RunFor(4);
        Assert.Equal(7, view.StopCountdown(view.CurrentLevel, levelCompleted: true), tolerance: 0.1);

        view.Open(1);
        Stage.RunFor(2);
        Assert.Equal(2, view.StopCountdown(view.CurrentLevel, levelCompleted: true), tolerance: 0.1);
    }

    [Fact]
    public void ProgressInALevelSurvivesARestart()
    {
        view.Open(1).Play("++");
        SaveManager.Instance.Save();

        Restart();
        StartGame();

        // Two correct words give 1 + 2 = 3 points, and opening the level before and after the
        // restart makes two starts. The pattern matches any value and merely names the level.
        Assert.Equal((3, 2), BareView.Create().Open(1).CurrentLevel is var level ? (level.CurrentScores, level.StartTimes) : default);
    }

    [Fact]
    public void OnlyTheViewOnScreenGivesTheTipOnRemovingAdverts()
    {
        var shown = BareView.Create().Open(1);

        // Both views exist when the advert closes, but the first is hidden and must leave its
        // counter alone.
        MobileAdsHelper.Instance.AdEventSet.OnInterstitialAdClosed?.Invoke(null!);
        Assert.Equal((0, 1), (view.Bubbles.GuidCounter, shown.Bubbles.GuidCounter));

        shown.BeforeShow();
        MobileAdsHelper.Instance.AdEventSet.OnInterstitialAdClosed?.Invoke(null!);
        Assert.Equal(0, shown.Bubbles.GuidCounter);
    }

    [Fact]
    public void TheLayoutMovesIntoTheRoomOfTheBannerOnceAdvertsAreRemoved()
    {
        EventManager.Instance.SendEvent(EventId.AdjustForAd);
        Assert.Equal(0, view.Open(1).Bottom.Y);

        Player.RemoveAds = true;
        view.Open(1);
        EventManager.Instance.SendEvent(EventId.AdjustForAd);

        // The view was opened and told of the change more than once, yet the shift is 100 in total
        // and does not add up.
        Assert.Equal(-100, view.Open(1).Bottom.Y);
    }

    [Fact]
    public void ToolUseIsCountedForTheHintsOnly()
    {
        view.Open(1);
        foreach (var tool in new[] { RewardType.TargetHintTool, RewardType.ShuffleTool, RewardType.TargetHintTool })
            view.DealWhenUseTool(tool, 0);

        Assert.Equal([0, 0, 0, 2, 0], OtherItem.All.Select(counter => Player.OtherInfo.Parse(counter, 0)));
    }
}
