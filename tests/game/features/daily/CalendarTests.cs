/*
 * Tests the daily puzzle's calendar: its unlocking, layout, progress bar and milestone rewards.
 * StartAt gives the player 100 coins, Restore writes old stars and ScoreThreeStars plays today's
 * puzzle, so coins above 100 are milestone pay. Stars restored as history move the total without
 * pay, while stars just scored pay for the milestones they cross. Crash restarts without saving,
 * to show that pay is neither lost nor repeated.
 */
namespace Quillory.Tests;

public class CalendarTests : FeatureTest
{
    static CrossGameDailyPuzzleHandler Daily => CrossGameDailyPuzzleHandler.Instance;

    [Theory]
    [InlineData(15, null, false)]
    [InlineData(16, null, true)]
    [InlineData(1, "2", false)]
    [InlineData(2, "2", true)]
    [InlineData(16, "17", false)]
    public void TheHomeScreenOffersTheDailyPuzzleFromItsUnlockLevel(int passed, string? unlockLevel, bool isOffered)
    {
        StartAt(passed, settings: unlockLevel is null ? [] : [(nameof(Config.UnlockDailyPuzzleLevel), unlockLevel)]);

        var home = ScreenManager.Instance.GetScreen<HomePage>()!;
        Assert.Equal(PageId.HomePage, ScreenManager.Instance.CurrentScreenId);
        Assert.Equal(isOffered, home.Node.Find("DailyPuzzleButton")?.ActiveInHierarchy ?? false);
    }

    /// <summary>
    /// A month of 30 days is full at 90 stars, three a day, and a negative total counts as none.
    /// The bar is not linear: 10 stars already fill 0.39.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0.06)]
    [InlineData(10, 0.39)]
    [InlineData(50, 0.946)]
    [InlineData(70, 0.973)]
    [InlineData(90, 1)]
    public void TheBarRunsThroughTheMilestonesToThreeStarsADay(int total, double fill) =>
        Assert.Equal(fill, MonthMilestones.CalculateProgress(total, daysInMonth: 30), 3);

    /// <summary>
    /// November 2026 begins on a Sunday and needs no blanks. May 2027 begins on a Saturday, and 6
    /// blanks and 31 days make 37 cells, a sixth week, so the gap between rows drops to 0.
    /// </summary>
    [Theory]
    [InlineData(2026, 11, 0, 30, 30)]
    [InlineData(2027, 5, 6, 31, 0)]
    [InlineData(2028, 2, 2, 29, 30)]
    public void AMonthIsLaidOutInWeeksFromSunday(int year, int month, int blanks, int days, float spacing)
    {
        // Set before the start. On the 10th, only days 1 to 10 can be pressed.
        Clock.Utc = new(year, month, 10);
        StartAt(20);

        var grid = OpenCalendar().Node.GetBelow<Grid>()!;

        var cells = grid.Node.GetAllBelow<DailyPuzzleItem>().ToList();
        Assert.Equal([.. Enumerable.Repeat(-1, blanks), .. Enumerable.Range(1, days)], cells.Select(cell => cell.Day));
        Assert.Equal(Enumerable.Range(1, 10), cells.Where(cell => cell.Interactable).Select(cell => cell.Day));
        Assert.Equal(spacing, grid.Gap.Y);
    }

    /// <summary>
    /// Going from 3 to 6 stars crosses a milestone worth 75 coins, doubled for a VIP; going from 5
    /// to 8 crosses none.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, 75)]
    [InlineData(3, false, false, 75)]
    [InlineData(3, true, false, 150)]
    [InlineData(5, false, true, 0)]
    public void ACrossedMilestoneIsPaidOnceWhetherOrNotItIsWatched(int starsBefore, bool isVip, bool watches, int paid)
    {
        StartAt(20, () => Player.HasPurchaseVip = isVip);
        Restore(starsBefore);
        ScoreThreeStars();
        if (watches)
        {
            var calendar = OpenCalendar();
            if (paid > 0)
                Claim();
            RunUntil(() => calendar.Node.BlocksInput);
            Assert.Equal(100 + paid, Player.Coins);
            Assert.Equal($"{starsBefore + 3}", calendar.Node.Find("MonthStars")!.Get<Label>()!.Text);
        }

        // The first restart must bring pay that was not watched, and the second shows that it does
        // not come again.
        Crash();
        Crash();

        Assert.Equal(100 + paid, Player.Coins);
    }

    [Fact]
    public void RestoredHistoryLightsMilestonesAndPaysNothing()
    {
        StartAt(20);
        Restore(16);

        var calendar = OpenCalendar();

        Assert.Equal(3, calendar.Node.GetAllBelow<Image>().Count(image => image.Node.Name == "Reached"));
        SaveManager.Instance.Save();
        Crash();
        Assert.Equal(100, Player.Coins);
    }

    [Fact]
    public void ClosedAsItOpensItKeepsTheStarsForTheNextVisit()
    {
        StartAt(20);
        ScoreThreeStars();
        Popups.Show(PageId.DailyPuzzleMainPopup);
        // Hidden before any frame runs, so the reward has not been shown and must wait: the next
        // opening pays its 15 coins.
        Popups.Hide(PageId.DailyPuzzleMainPopup);
        Stage.RunFor(1);
        Assert.False(UIController.Instance.KeepStoreStatus);

        var calendar = OpenCalendar();
        Claim();

        Assert.Equal((115, true), (Player.Coins, calendar.Node.BlocksInput));
    }

    static DailyPuzzleMainPopup OpenCalendar() => Open<DailyPuzzleMainPopup>(PageId.DailyPuzzleMainPopup);

    /// <summary>One star on each of so many days before today.</summary>
    static void Restore(int stars)
    {
        // Counts back from yesterday, so a number larger than the days already past this month
        // would put stars in the month before.
        for (var day = 1; day <= stars; day++)
            Daily.HistoryRecords[Daily.GetKey(CommHelper.Today.AddDays(-day))] = 1;
        // Makes the game take the records as synchronized history, which is why they light
        // milestones without paying.
        EventManager.Instance.SendEvent(EventId.SynchronizedData);
    }

    static void ScoreThreeStars()
    {
        Daily.InitialDate(CommHelper.Today);
        var level = Daily.GetActiveLevel(Daily.GetNextLevel()!);
        foreach (var _ in level.levelData.Words)
            Daily.FoundStar();
        Daily.PlayOver(level);
        EventManager.Instance.SendEvent(EventId.DailyPuzzleCompleted);
    }
}
