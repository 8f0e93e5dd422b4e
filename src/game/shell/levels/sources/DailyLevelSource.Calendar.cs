/*
 * Ties calendar days to level numbers and decides which day's puzzle can be played. GetKey turns a
 * date into the number that indexes both Levels and HistoryRecords. InitialDate has to run before
 * CanPlay can succeed: it chooses the day, starts a load if none is done or running, and announces
 * the day. If a load is still running, OnLevelsLoaded announces it instead. Both ways end in
 * AnnounceDay, which maps reused levels before it looks the day up.
 */
namespace Quillory;

public abstract partial class DailyLevelSource<TSelf>
{
    // How many days up to and including today keep their puzzles once the levels are being reused.
    const int PastDaysMapped = 100;

    /// <summary>
    /// Set after the first mapping, so announcing a later day does not move the window.
    /// </summary>
    bool isOverflowMapped;

    public DateTime CurrentDate { get; private set; } = CommHelper.Today;

    public bool IsInitialized { get; private set; }

    public DateTime LevelBeginDate => ConfigHelper.Instance.DailyPuzzleLevelBeginDate;

    public Dictionary<int, int> HistoryRecords => UserInfo.Instance.GameContext.DailyPuzzleHistory;

    protected int CurrentLevel => GetKey(CurrentDate);

    /// <summary>
    /// The begin date has key 1, two days later is 3, and the day before it is 0.
    /// </summary>
    public int GetKey(DateTime date) => (date - LevelBeginDate).Days + 1;

    public bool HasCompleted(DateTime date) => HistoryRecords.ContainsKey(GetKey(date));

    /// <summary>
    /// An uncompleted day gives -1, which keeps it apart from a completed day with 0 points.
    /// </summary>
    public int GetCurrentScore() => ScoreOf(CurrentLevel) ?? -1;

    /// <summary>
    /// Steps from the current date to each day of its month: on the 10th, day 1 is an offset of -9.
    /// </summary>
    public int GetCurrentMonthScore() => Enumerable.Range(1, DateTime.DaysInMonth(CurrentDate.Year, CurrentDate.Month))
        .Sum(day => ScoreOf(GetKey(CurrentDate.AddDays(day - CurrentDate.Day))) ?? 0);

    public void InitialDate(DateTime date)
    {
        CurrentDate = date;
        Log.Info(LogTag, $"关卡起始日期:{Day(LevelBeginDate)},当前日期:{Day(date)}");
        var wasInitialized = IsInitialized;
        if (!LoadLevelsCompleted && !IsLoading)
        {
            // The end of loading announces the day to an initialised source, and that must not happen twice.
            IsInitialized = false;
            LoadNow();
            IsInitialized = wasInitialized;
        }

        SetNextLevelIndices();
        IsInitialized = true;
        // While a load is still running, OnLevelsLoaded announces the day, and it does so only
        // because IsInitialized is now true.
        if (!IsLoading)
            AnnounceDay();
    }

    public void ReInitial(DateTime date)
    {
        if (IsInitialized)
        {
            Log.Info(LogTag, "重新初始化");
            IsInitialized = false;
        }

        InitialDate(date);
    }

    /// <summary>Past the last level, gives each level to one day of a window around the current one.</summary>
    public void SetOverflowLevelData()
    {
        var total = ConfigHelper.Instance.DailyPuzzleTotalLevel;
        if (CurrentLevel <= total)
            return;

        Log.Info(LogTag, "关卡数据扩展");
        // With a total of 365 and a current key of 400, keys 301 to 665 are visited, and key 400
        // takes level 399 % 365 + 1 = 35.
        foreach (var key in Enumerable.Range(CurrentLevel - PastDaysMapped + 1, total))
        {
            if (Levels.TryGetValue((key - 1) % total + 1, out var level))
            {
                level.GameLevelNumber = key;
                Levels[key] = level;
            }
        }
    }

    public override bool CanPlay() => CanPlay(CurrentDate);

    public bool CanPlay(DateTime date)
    {
        if (!IsInitialized)
        {
            Log.Warn(LogTag, "没有初始化");
            return false;
        }

        if (HasCompleted(date))
        {
            Log.DebugLog(LogTag, Day(date) + "挑战任务已完成");
            return false;
        }

        var hasLevel = Levels.ContainsKey(GetKey(date));
        Log.DebugLog(LogTag, (hasLevel ? "有" : "无") + $"[{Day(date)}]每日挑战关卡数据");
        return hasLevel;
    }

    public DateTime GetCurrentPuzzleDate()
    {
        var date = UserInfo.Instance.NetDate ?? CommHelper.Today;
        if (!IsInitialized)
        {
            Log.Error(LogTag, "未初始化");
            return date;
        }

        // Once today is done, an unfinished kept level of the same month is offered; otherwise
        // today is returned although it is completed.
        if (!HasCompleted(date))
        {
            Log.DebugLog(LogTag, "今天未完成,直接使用今天作为挑战日期");
        }
        else if (BackupLevelData is { LevelDatailData.Completed: false } kept)
        {
            // The inverse of GetKey: number 1 is the begin date itself.
            var keptDate = LevelBeginDate.AddDays(kept.LevelNumber - 1);
            if (keptDate.Year == date.Year && keptDate.Month == date.Month)
                date = keptDate;
            else
                Log.DebugLog(LogTag, $"上次玩的日期与当前日期不处于同一月份,上次日期:{Day(keptDate)},当前日期:{Day(date)}");
        }

        Log.DebugLog(LogTag, "当前挑战日期:" + Day(date));
        return date;
    }

    /// <summary>The points of a day; null while it is not completed.</summary>
    protected abstract int? ScoreOf(int key);

    /// <summary>A day that was chosen while the worker was still parsing gets its puzzle now.</summary>
    protected sealed override void OnLevelsLoaded()
    {
        if (IsInitialized)
            AnnounceDay();
    }

    protected static string Day(DateTime date) => date.ToString("yyyy-MM-dd");

    void AnnounceDay()
    {
        if (LoadLevelsCompleted && !isOverflowMapped)
        {
            SetOverflowLevelData();
            isOverflowMapped = true;
        }

        if (Levels.ContainsKey(CurrentLevel))
            EventManager.Instance.SendEvent(EventId.DailyPuzzleInitialSuccess);
        else
            Log.Error(LogTag, $"没有关卡[{CurrentLevel}]的数据");
    }
}
