/*
 * Shows the month's calendar and decides on each showing how much of it to redo. BeforeShow either
 * rebuilds everything through the Display routine, plays only the new stars, or just selects the
 * current puzzle, according to hasRenew and hasShowAnim. Events set those flags while the popup
 * may be out of sight, and the next showing acts on them. Display fills items, where the selection
 * and the star animation look up their cells by day.
 */
namespace Quillory;

/// <summary>The calendar of this month's daily puzzles, with the stars earned and the milestones that they reach.</summary>
public sealed partial class DailyPuzzleMainPopup : Popup
{
    const string LogTag = nameof(DailyPuzzleMainPopup);
    const int DaysInWeek = 7;
    const int PooledCells = 5;
    const float FiveWeekSpacing = 30;

    /// <summary>By day of the month; the blanks before the first are under -1, -2 and so on.</summary>
    readonly Dictionary<int, DailyPuzzleItem> items = [];
    /// <summary>
    /// True at first, so the first showing builds the cells; later showings reuse them until a sync
    /// or a newly found VIP purchase sets it again.
    /// </summary>
    bool hasRenew = true;
    bool hasShowAnim;

    public override string Id => PageId.DailyPuzzleMainPopup;

    public override bool EnableShowAd => false;

    public override bool EnableShowStore => true;

    static UserInfo Player => UserInfo.Instance;

    static CrossGameDailyPuzzleHandler Handler => CrossGameDailyPuzzleHandler.Instance;

    static DateTime Today => Player.NetDate ?? CommHelper.Today;

    static int DaysInMonth => DateTime.DaysInMonth(Today.Year, Today.Month);

    ObjPool ItemPool => field ??= new(() => new DailyPuzzleItem(), PooledCells, ObjPool.CreatePoolContainer(calendarGrid, Id + "Pool"));

    public static float CalculateProgress(int currentValue) => MonthMilestones.CalculateProgress(currentValue, DaysInMonth);

    public override void Initialize()
    {
        base.Initialize();
        playDailyPuzzleButton.AddListener(PayAndPlay);
        playButton.AddListener(PlayMainGame);
        Handler.MonthScoreRaised += HoldMilestone;
        EventManager.Instance.RegisterEventHandler(EventId.DailyPuzzleCompleted, _ => hasShowAnim = true);
        EventManager.Instance.RegisterEventHandler(EventId.SynchronizedData, _ => hasRenew = true);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Comes first, since it can change both the coin amounts below and hasRenew.
        CheckVip();
        for (var i = 0; i < rewards.Length; i++)
            rewards[i].SetCoins(MonthMilestones.Coins(i, Player.HasPurchaseVip));

        // A rebuild plays new stars through its callback, once the cells exist; without a rebuild,
        // the cells are already there.
        if (hasRenew)
            StartRoutine(Display(Handler.GetCurrentScore(), ShowNewStars));
        else if (hasShowAnim)
            ShowNewStars();
        else
            SelectCurrentPuzzle();
    }

    public override void BeforeHide()
    {
        base.BeforeHide();

        // A month still being built would go on to the stars, and lock the input with nothing left to unlock it.
        StopAllRoutines();
        // A stopped Display never reaches its Lift, so the mask is removed here.
        LoadingMaskLayer.Instance.Hide();
    }

    static DateTime DateOf(int day) => Today.AddDays(day - Today.Day);

    void CheckVip()
    {
        if (Player.HasPurchaseVip || !Player.PurchasedGoods.Contains(ResPath.DailyPuzzleVipProductId))
            return;
        Log.Info(LogTag, "从已购买商品列表检测到已购买过VIP");
        Player.HasPurchaseVip = hasRenew = true;
    }

    IEnumerator<Wait> Display(int currentDateScore, Action completed)
    {
        scoreText.SetShown(false);
        progressBar.SetValue(0f, renewText: true);
        yield return Wait.Frame;

        // Stars that are about to fly in are not counted yet.
        var total = Handler.GetCurrentMonthScore() - (hasShowAnim ? Math.Max(0, currentDateScore) : 0);
        ItemPool.ReturnAllObjectsToPool();
        titleText.Text = $"{CommHelper.GetMonthShortName(Today.Month)} {Today.Year}";
        yield return Wait.Frame;

        BuildDays();
        // Added before the selection, so that StatusOf already finds the current puzzle free, even
        // when it is not today's.
        freeDays.Add(Handler.GetCurrentPuzzleDate());
        SelectCurrentPuzzle();
        ShowTotal(total);
        // Cleared only after the build: if hiding stops the routine earlier, the next showing
        // starts it again.
        hasRenew = false;
        LoadingMaskLayer.Instance.Lift();
        completed();
    }

    void BuildDays()
    {
        items.Clear();
        selectedItem = null;
        // Sunday is 0, so a month that begins on a Wednesday gets 3 blanks, under -1, -2 and -3.
        var blanks = (int)DateOf(1).DayOfWeek;
        for (var k = 1; k <= blanks; k++)
            AddCell(-k).Initial(DailyPuzzleItem.None, DailyPuzzleItem.None, -k, null);

        Log.Info(LogTag, $"当前月份天数:{DaysInMonth},当前日期:{Today.ToDateString()}");
        for (var day = 1; day <= DaysInMonth; day++)
        {
            // A day with no record gets -1, which tells it apart from one played for 0 stars.
            var stars = Handler.HistoryRecords.GetValueOrDefault(Handler.GetKey(DateOf(day)), DailyPuzzleItem.None);
            AddCell(day).Initial(day, stars, day - Today.Day, Click);
        }

        // 4 blanks and 31 days fill 35 cells, five rows with a gap of 30; a fifth blank makes a
        // sixth row and drops the gap to 0.
        calendarGrid.Gap = calendarGrid.Gap with { Y = blanks + DaysInMonth <= 5 * DaysInWeek ? FiveWeekSpacing : 0 };
        foreach (var cell in calendarGrid.Node.GetAllBelow<DailyPuzzleItem>(includeInactive: true))
            cell.FitInto(calendarGrid.Gap.Y);
        Log.DebugLog(LogTag, $"纵向间距为{calendarGrid.Gap.Y}");
    }

    DailyPuzzleItem AddCell(int key) => items[key] = ItemPool.GetObject<DailyPuzzleItem>(calendarGrid);

    void ShowTotal(int total)
    {
        for (var i = 0; i < starObjs.Length; i++)
        {
            // A total equal to the threshold counts as reached.
            var isReached = MonthMilestones.StarCount[i] <= total;
            starObjs[i].SetLit(isReached);
            rewards[i].SetReached(isReached);
        }

        ShowScore(total);
        scoreImage.Sprite = total > 0 ? FrequencySpriteSource.Instance.LightStar : FrequencySpriteSource.Instance.GrayStar;
        progressBar.SetValue(CalculateProgress(total), renewText: true);
    }

    void ShowScore(int total) => (scoreText.Text, scoreText.Node.Active) = ($"{total}", true);
}
