namespace Quillory;

/// <summary>
/// A source of levels that are numbered from 1 and passed in order. Passed levels can be replayed, and the progress of
/// the newest unfinished one is kept meanwhile.
/// </summary>
public abstract class NumberedLevelSource<TSelf> : LevelSource<TSelf>
    where TSelf : NumberedLevelSource<TSelf>, new()
{
    public sealed override PlayMode Mode => PlayMode.Normal;

    public int NextPackIndex { get; private set; }

    public int NextCategoryIndex { get; private set; }

    public int NextLevelIndex { get; private set; }

    /// <summary>The highest level started in this run.</summary>
    public ActiveLevel? MaxPlayLevel
    {
        get;
        private set
        {
            Log.Info(LogTag, $"玩过最大关卡从{field?.CurrentLevelNumber}-->{value?.CurrentLevelNumber}");
            field = value;
        }
    }

    /// <summary>The level started last, as opposed to one that is only prepared.</summary>
    protected ActiveLevel? LastStartedLevel { get; private set; }

    /// <summary>The number of the highest level that the player has completed.</summary>
    protected abstract int HighestPassed { get; }

    public override List<PackInfo> GetAllLevels() => PackInfos;

    public override string GetCategoryName(LevelData levelData) =>
        PackInfos[levelData.PackIndex].CategoryInfos[levelData.CategoryIndex].DisplayName;

    public override bool CanPlay() => true;

    public override int GetCurrentLevel() => Math.Min(Levels.Count, HighestPassed + 1);

    public override ActiveLevel? GetMaxLevelInfo() =>
        MaxPlayLevel is null || MaxPlayLevel.CurrentLevelNumber == CurrentActiveLevel?.CurrentLevelNumber
            ? CurrentActiveLevel
            : MaxPlayLevel;

    public override LevelData? GetNextLevel() => PackInfos.ElementAtOrDefault(NextPackIndex)
        ?.CategoryInfos.ElementAtOrDefault(NextCategoryIndex)
        ?.LevelDatas.ElementAtOrDefault(NextLevelIndex);

    public override void SetNextLevelIndices()
    {
        Log.Info(LogTag, "准备关卡数据");

        // Until loading has ended, the last level so far is not the last level.
        var number = LoadLevelsCompleted ? Math.Min(HighestPassed + 1, MaxLevelNumber) : HighestPassed + 1;
        if (Levels.TryGetValue(number, out var next))
        {
            (NextPackIndex, NextCategoryIndex, NextLevelIndex) = (next.PackIndex, next.CategoryIndex, next.LevelIndex);
            CurrentActiveLevel = Prepare(next);
        }
    }

    public override ActiveLevel GetActiveLevel(LevelData levelData)
    {
        var level = Prepare(levelData);
        if (level.levelSaveData == BackupLevelData?.LevelDatailData)
            CompleteIfSolved(level);

        return level;
    }

    public override void BeforePlay(ActiveLevel level)
    {
        if (MaxPlayLevel is null || level.CurrentLevelNumber >= MaxPlayLevel.CurrentLevelNumber)
            MaxPlayLevel = level;

        CurrentActiveLevel = LastStartedLevel = level;
        BackupMaxLevelPlayData();
    }

    public override void BackupMaxLevelPlayData()
    {
        if (CurrentActiveLevel is { } level && Supersedes(level.CurrentLevelNumber))
            Keep(level);
    }

    public override void PlayOver(ActiveLevel level)
    {
    }

    public override void ForgetProgress()
    {
        base.ForgetProgress();
        (MaxPlayLevel, LastStartedLevel) = (null, null);
        SetNextLevelIndices();
    }

    public override Dictionary<string, object?> GetSaveData() => SaveProgress(BackupLevelData, LastStartedLevel is not null);

    protected override void OnLevelsLoaded()
    {
        if (LastStartedLevel is null)
            SetNextLevelIndices();
    }

    /// <summary>
    /// Kept progress gives way unless it is of an unfinished level further on. The level that the player is on always wins,
    /// since a cloud record can set the player back to before the kept one.
    /// </summary>
    bool Supersedes(int number) =>
        BackupLevelData is not { LevelNumber: var kept } || kept <= HighestPassed || number >= kept || number == HighestPassed + 1;

    ActiveLevel Prepare(LevelData levelData)
    {
        if (CurrentActiveLevel is { } current && current.CurrentLevelNumber == levelData.GameLevelNumber)
        {
            if (!current.CheckCompleted())
                return current;

            Log.Info(LogTag, $"当前关卡{current.CurrentLevelNumber}无剩余单词,需要重新初始化");
        }

        var level = CreateActiveLevel(levelData);
        level.levelSaveData = level.GetLevelSaveData(HighestPassed);
        TryRestore(level);
        Log.Info(LogTag, $"当前关卡序号:{level.CurrentLevelNumber}");
        return level;
    }
}
