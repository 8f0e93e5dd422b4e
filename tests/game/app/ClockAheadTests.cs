/*
 * Starts the game with the clock at Right plus a year, saves, and returns to Right through
 * ComeBack to see how saved times that now lie ahead are treated. Such times are drawn back to the
 * present, and quests, gifts and spins must then go on as on an ordinary day.
 */
namespace Quillory.Tests;

/// <summary>The game run with the clock a year ahead, then again at the right date.</summary>
public class ClockAheadTests : FeatureTest
{
    static readonly DateTime Right = new(2026, 12, 26, 12, 0, 0);
    static readonly TimeSpan Year = TimeSpan.FromDays(365);

    [Fact]
    public void TimedQuestsRunNoLongerThanTheirLengthAndTheNextComesAfterItsInterval()
    {
        Clock.Utc = Right + Year;
        StartAt(6, () => Player.LastGetDailyRewardDate = Clock.Utc.Date);
        Assert.Equal("11 100 2 3 1", Listed);

        ComeBack(Right);
        // Both ends were saved about a year ahead; what is left is cut to 2 and 8 hours.
        Assert.Equal([TimeSpan.FromHours(2), TimeSpan.FromHours(8)], Player.Quests.Where(IsTimed).Select(Left));
        var report = Assert.Single(Events, sent => sent.SubCategory == "SavedTimeAhead");
        Assert.Equal(EventCategory.Feedback, report.EventCategory);
        // The report names the saved values that lay ahead, in alphabetical order.
        Assert.Equal(
            "CalculateScoreBeginTime,LastGetDailyRewardTime,LastQuitTime,LastShowGiftPackageTime,Quest100,Quest11,QuestLastTime",
            report.Parameters["Fields"]);

        // Quest 11 has run out and 12 takes its place. No saved time lies ahead any more, so this
        // start reports nothing.
        ComeBack(Right.AddHours(24));
        Assert.Equal("12 100 2 3 1", Listed);
        Assert.DoesNotContain(Events, sent => sent.SubCategory == "SavedTimeAhead");
    }

    /// <summary>A gift taken further ahead than the days kept counts as taken today.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(365)]
    public void ADailyGiftTakenAheadIsNotDueAgainTodayButIsDueTomorrow(int daysAhead)
    {
        StartAt(20, () => Player.LastGetDailyRewardDate = Clock.Utc.Date.AddDays(daysAhead));
        // Gives the popup time to open, without which its absence would prove nothing.
        Stage.RunFor(3);
        Assert.False(Popups.CheckPopupIsActive(PageId.DailyRewardPopup));

        ComeBack(Clock.Utc.AddDays(1));
        RunUntil(() => Popups.CheckPopupIsActive(PageId.DailyRewardPopup));
    }

    [Fact]
    public void SpinsUsedOnADayFarAheadLeaveTodaysAlone()
    {
        Clock.Utc = Right + Year;
        StartAt(20);
        Open<LotteryPopup>(PageId.LotteryPopup).RewardByWatachVideo(new RewardInfo());
        Claim();

        ComeBack(Right);
        // The spin used a year ahead costs today nothing: all 5 are there.
        Assert.Equal(5, Popups.GetPopup<LotteryPopup>()!.LotteryTimes);
        ComeBack(Right.AddDays(1));
        Assert.Equal(5, Popups.GetPopup<LotteryPopup>()!.LotteryTimes);
    }

    [Fact]
    public void DatesOfThePastThatLieAheadAreToday()
    {
        Clock.Utc = Right + Year;
        StartAt(20, () => (Player.LastLoginTime, Player.LastPurchaseDate) = (Clock.Utc, Clock.Utc.Date));
        Player.FirstOpenDate = Clock.Utc.Date;

        ComeBack(Right);
        // The login keeps its time of day, while the other two are bare dates.
        Assert.Equal((Right, Right.Date, Right.Date), (Player.LastLoginTime, Player.LastPurchaseDate, Player.FirstOpenDate));
    }

    static string Listed => string.Join(" ", QuestsManager.Instance.GetQuests().Select(quest => quest.Id));

    static bool IsTimed(QuestEntity quest) => quest.EndTime is not null;

    static TimeSpan Left(QuestEntity quest) => quest.EndTime!.Value - CommHelper.Now;

    /// <summary>
    /// Saves under the old clock and moves the clock before Crash, so that the save is next met at
    /// the new time.
    /// </summary>
    void ComeBack(DateTime now)
    {
        SaveManager.Instance.Save();
        Clock.Utc = now;
        Crash();
    }
}
