/*
 * Carries the daily puzzle from choosing a day's level to saving its progress. SetNextLevelIndices
 * readies the current day, GetNextLevel looks up its level, GetActiveLevel reuses, restores or
 * creates the play state, and BeforePlay makes that state the current one. Progress is read from
 * CurrentActiveLevel when there is one, and otherwise from BackupLevelData, which holds saved play
 * not yet resumed. LastPlayDate and StarNum belong together, since preparing a new day zeroes the
 * stars.
 */
namespace Quillory;

/// <summary>A source of one level for each calendar day. A level's number is its day's key.</summary>
public abstract partial class DailyLevelSource<TSelf> : LevelSource<TSelf>, IDailyGamePlay
    where TSelf : DailyLevelSource<TSelf>, new()
{
    protected static readonly LevelSourceTexts DailyTexts = new()
    {
        Keeping = "备份每日挑战关卡[{0}]数据",
        SavedIdMissing = "备份数据解析失败",
        FoundSaved = "有关卡[{0}]游戏备份数据",
        SaveUnreadable = "解析每日挑战存档数据",
    };

    public sealed override PlayMode Mode => PlayMode.DailyChallenge;

    public int StarNum { get; protected set; }

    /// <summary>The day whose stars <see cref="StarNum"/> counts.</summary>
    protected DateTime LastPlayDate { get; private set; }

    public override List<PackInfo> GetAllLevels() => throw new NotImplementedException();

    public override string GetCategoryName(LevelData levelData) => throw new NotImplementedException();

    public override int GetCurrentLevel() => throw new NotImplementedException();

    public override ActiveLevel? GetMaxLevelInfo() => CurrentActiveLevel;

    /// <summary>
    /// Null when the current day's key has no level.
    /// </summary>
    public override LevelData? GetNextLevel() => Levels.GetValueOrDefault(CurrentLevel);

    public override void SetNextLevelIndices()
    {
        if (!IsInitialized)
        {
            Log.Info(LogTag, "未初始化");
            return;
        }

        Log.Info(LogTag, "正在准备挑战关卡的数据");
        // Stars are cleared only for an uncompleted day that differs from LastPlayDate; coming
        // back to the same day keeps them.
        if (HasCompleted(CurrentDate))
        {
            Log.Info(LogTag, Day(CurrentDate) + "挑战任务已完成");
        }
        else if (CurrentDate.Date == LastPlayDate.Date)
        {
            Log.Info(LogTag, $"继续上次挑战关卡:{CurrentLevel}");
        }
        else
        {
            Log.Info(LogTag, $"当前挑战关卡:{CurrentLevel}");
            StarNum = 0;
            LastPlayDate = CurrentDate;
        }
    }

    public override ActiveLevel GetActiveLevel(LevelData levelData)
    {
        // Returning the current state for the same number keeps the play in progress instead of
        // building a new state over it.
        if (CurrentActiveLevel is { } current && current.CurrentLevelNumber == levelData.GameLevelNumber)
        {
            if (!current.IsCompleted)
                CompleteIfSolved(current);

            return current;
        }

        var level = CreateActiveLevel(levelData);
        if (TryRestore(level))
        {
            // The restored progress now belongs to the level, so the kept copy is dropped.
            BackupLevelData = null;
            CompleteIfSolved(level);
        }

        return level;
    }

    public override void BeforePlay(ActiveLevel level) => CurrentActiveLevel = level;

    public override void BackupMaxLevelPlayData()
    {
        if (CurrentActiveLevel is { } level)
            Keep(level);
    }

    /// <summary>Forgets the result and the stars of the current day.</summary>
    public void Reset()
    {
        if (!IsInitialized)
        {
            Log.Error(LogTag, "未初始化");
            return;
        }

        HistoryRecords.Remove(CurrentLevel);
        // The current level has to be reopened too, or GetActiveLevel would hand it back as
        // completed.
        CurrentActiveLevel?.IsCompleted = false;
        BackupLevelData = null;
        StarNum = 0;
        Log.Info(LogTag, "重置今日数据成功");
    }

    /// <summary>Today's stars were earned by the player who has been replaced.</summary>
    public override void ForgetProgress()
    {
        base.ForgetProgress();
        StarNum = 0;
    }

    public override Dictionary<string, object?> GetSaveData()
    {
        // The current level wins over the kept copy; with no current level the kept copy is
        // written again, so progress not yet resumed survives another save.
        var kept = CurrentActiveLevel is { } level ? new(level.CurrentLevelNumber, level.levelSaveData) : BackupLevelData;
        return new(SaveProgress(kept, CurrentActiveLevel is not null))
        {
            [Prefix + "LastPlayTime"] = Day(LastPlayDate),
            [Prefix + "StarNum"] = StarNum,
        };
    }

    protected override void LoadState(Dictionary<string, object?> dic)
    {
        // A save without a date gives DateTime.MinValue, which matches no day in play, so the next
        // uncompleted day to be prepared starts with zero stars.
        LastPlayDate = dic.Parse(Prefix + "LastPlayTime", DateTime.MinValue);
        StarNum = dic.Parse(Prefix + "StarNum", 0);
    }

    /// <summary>By the number after the one "_" of a name; names of another shape come first.</summary>
    protected sealed override IEnumerable<string> OrderFiles(IEnumerable<string> names) =>
        names.OrderBy(name => Path.GetFileNameWithoutExtension(name).Split('_') is [_, var number] ? int.Parse(number) : -1);
}
