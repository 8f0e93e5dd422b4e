/*
 * Moves the clock a day or two ahead and back, and checks that each calendar day keeps its own
 * count of spins, quests, advert views, gifts and points. ComeBack is the step between two starts:
 * it saves, sets the clock and calls Crash. The small helpers then act as the player would, and
 * the tests read what is left. What was used on a trip must neither refill today nor be forgotten
 * when its day really comes.
 */
namespace Quillory.Tests;

/// <summary>A day's counts after a trip of the clock: a start a day or two ahead, then the right clock again.</summary>
public class ClockTripTests : FeatureTest
{
    static readonly DateTime Day = new(2026, 12, 26, 10, 0, 0);

    /// <summary>
    /// Looked up anew at each use, so no test holds on to a popup from before a restart.
    /// </summary>
    static LotteryPopup Lottery => Popups.GetPopup<LotteryPopup>()!;

    /// <summary>
    /// A day has 5 spins. In the third row, 2 are used today and 5 on the trip: back today 5 - 2 =
    /// 3 are left, and the real tomorrow has 5 - 5 = 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 5)]
    [InlineData(0, 5, 5, 0)]
    [InlineData(2, 5, 3, 0)]
    [InlineData(0, 4, 5, 1)]
    public void EachDayKeepsItsOwnSpinsWhateverTheOrderOfTheStarts(int onDay, int onTrip, int leftOnDay, int leftNextDay)
    {
        Clock.Utc = Day;
        StartAt(20);
        Spin(onDay);
        ComeBack(Day.AddDays(1));
        Spin(onTrip);

        ComeBack(Day.AddHours(4));
        Assert.Equal(leftOnDay, Lottery.LotteryTimes);
        Spin(leftOnDay);
        ComeBack(Day.AddDays(1).AddHours(6));
        Assert.Equal(leftNextDay, Lottery.LotteryTimes);
    }

    [Fact]
    public void TripsOneAfterAnotherGiveADayNoMoreThanItsSpins()
    {
        Clock.Utc = Day;
        StartAt(20);
        Spin(5);
        // Each round goes 1 or 2 days ahead and returns to the first day, whose 5 spins are
        // already used.
        foreach (var ahead in (int[])[1, 2, 1])
        {
            ComeBack(Day.AddDays(ahead));
            ComeBack(Day.AddHours(ahead));
            Assert.Equal(0, Lottery.LotteryTimes);
        }
    }

    [Fact]
    public void ADailySetHandedOutAheadWaitsForItsTimeAndTodaysIsNotHandedOutAgain()
    {
        Clock.Utc = Day;
        StartAt(20);
        CollectVideoQuest();
        // 25 hours on, at 11:00 the next day, a new set is handed out, and 2 steps of its quest
        // are done.
        ComeBack(Day.AddHours(25));
        Assert.Contains(QuestsManager.WatchAdQuestId, Listed);
        QuestsManager.Instance.AddProgress(TriggerId.WatchAd, 2);

        ComeBack(Day.AddHours(2));
        Assert.DoesNotContain(QuestsManager.WatchAdQuestId, Listed);
        // This is 09:00 the next day. The date has changed, but the set was handed out at 11:00
        // and has to wait until then.
        ComeBack(Day.AddHours(23));
        Assert.DoesNotContain(QuestsManager.WatchAdQuestId, Listed);

        // The trip's set comes back at its time, with what was done of it.
        ComeBack(Day.AddHours(26));
        var video = Assert.Single(QuestsManager.Instance.GetQuests(), quest => quest.Id == QuestsManager.WatchAdQuestId);
        Assert.Equal(2, video.StageDetail.CurrentValue);
    }

    [Fact]
    public void TheAdvertsCapOfADayDoesNotRefillAfterAStartADayAhead()
    {
        Clock.Utc = Day;
        StartAt(20);
        Player.WatchRewardAdTimes = 3;
        ComeBack(Day.AddDays(1));
        Assert.Equal(0, Player.WatchRewardAdTimes);
        Player.WatchRewardAdTimes = 2;

        // Each day gets its own number back: 3 for today, and 2 for tomorrow when it truly comes.
        ComeBack(Day.AddHours(3));
        Assert.Equal(3, Player.WatchRewardAdTimes);
        ComeBack(Day.AddDays(1).AddHours(3));
        Assert.Equal(2, Player.WatchRewardAdTimes);
    }

    [Fact]
    public void AGiftTakenOnADayAheadIsThatDaysAndTodaysStaysTaken()
    {
        Clock.Utc = Day;
        StartAt(20, () => Player.LastGetDailyRewardDate = null);
        Player.TakeDailyGift(Day.Date);
        ComeBack(Day.AddDays(1));
        Assert.True(GiftOffered());
        Player.TakeDailyGift(Day.Date.AddDays(1));

        ComeBack(Day.AddHours(3));
        Assert.False(GiftOffered());
        ComeBack(Day.AddDays(1).AddHours(3));
        // Sunday's gift was already taken on the trip, so the next one is due on Monday.
        Assert.False(GiftOffered());
        ComeBack(Day.AddDays(2));
        Assert.True(GiftOffered());
    }

    /// <summary>Saturday, a trip to Monday, Saturday again; then the real Sunday.</summary>
    [Theory]
    [InlineData(10, 31, 10)]
    [InlineData(0, 6, 25)]
    public void PointsOfATripAheadCountInTheWeekTheClockCameBackTo(int backOnSaturday, int saturdayWeek, int sundayWeek)
    {
        // The figures imply weeks that begin on Sunday. With 10 points gained after the return,
        // the trip's 15 join Saturday's week, 6 + 15 + 10 = 31, and Sunday starts from nothing.
        // With none gained, Saturday stays at 6 and the 15 wait for their own week: 15 + 10 = 25.
        Clock.Utc = Day;
        StartAt(20);
        Gain(6);
        ComeBack(Day.AddDays(2));
        Gain(15);
        ComeBack(Day.AddHours(2));
        Gain(backOnSaturday);
        Assert.Equal(saturdayWeek, Player.GameContext.ScoreInThisWeek);

        ComeBack(Day.AddDays(1));
        Gain(10);
        Assert.Equal(sundayWeek, Player.GameContext.ScoreInThisWeek);
    }

    /// <summary>
    /// Zero points send no event either, which keeps the second row's return to Saturday free of
    /// any gain.
    /// </summary>
    static void Gain(int points)
    {
        if (points > 0)
        {
            GameController.Instance.GiveScore(points);
            EventManager.Instance.SendEvent(EventId.GainScore, points);
        }
    }

    static string[] Listed => [.. QuestsManager.Instance.GetQuests().Select(quest => quest.Id!)];

    /// <summary>
    /// Runs the stage for 3 seconds first, so that false means the popup had its chance to open;
    /// the call therefore also moves time on.
    /// </summary>
    static bool GiftOffered()
    {
        Stage.RunFor(3);
        return Popups.CheckPopupIsActive(PageId.DailyRewardPopup);
    }

    /// <summary>
    /// Five steps complete the quest, and collecting its reward takes it off the list, so a later
    /// sighting must come from another set.
    /// </summary>
    static void CollectVideoQuest()
    {
        var quests = QuestsManager.Instance;
        quests.AddProgress(TriggerId.WatchAd, 5);
        var video = quests.GetQuests().Single(quest => quest.Id == QuestsManager.WatchAdQuestId);
        Assert.NotEmpty(quests.GetRewards(video));
        quests.AfterCollectReward(video);
        Assert.DoesNotContain(QuestsManager.WatchAdQuestId, Listed);
    }

    void Spin(int times)
    {
        var lottery = Open<LotteryPopup>(PageId.LotteryPopup);
        for (var spin = 0; spin < times; spin++)
        {
            lottery.RewardByWatachVideo(new RewardInfo());
            Claim();
        }
    }

    /// <summary>
    /// The save has to come before the clock moves, so that it carries the time of the day being
    /// left.
    /// </summary>
    void ComeBack(DateTime now)
    {
        SaveManager.Instance.Save();
        Clock.Utc = now;
        Crash();
    }
}
