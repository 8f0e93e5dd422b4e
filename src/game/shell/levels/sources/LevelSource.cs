/*
 * Holds the level in play and, apart from it, the kept progress of one level in BackupLevelData.
 * LoadData fills that from a save through ReadProgress, TryRestore gives it to a fresh level of
 * the same number, Keep replaces it, and SaveProgress writes it back under the same two keys.
 * Derived sources choose when to call these helpers, and answer for the order of levels through
 * the abstract members.
 */
namespace Quillory;

/// <summary>
/// What all level sources share: the loading of their files, and the progress of one level that outlives the play of
/// others and is saved with the game.
/// </summary>
public abstract partial class LevelSource<TSelf> : SingleInstanceBase<TSelf>, IGamePlay
    where TSelf : LevelSource<TSelf>, new()
{
    /// <summary>
    /// A static field of a generic class exists once per TSelf, so each source logs under its own
    /// type name.
    /// </summary>
    protected static readonly string LogTag = typeof(TSelf).Name;

    public abstract GameCategory Category { get; }

    public abstract PlayMode Mode { get; }

    public ActiveLevel? CurrentActiveLevel { get; protected set; }

    public ILevelView? GameView { get; set; }

    protected abstract LevelSourceTexts Texts { get; }

    protected GameBackupData? BackupLevelData { get; set; }

    /// <summary>
    /// Keeps the keys of different sources apart, for example Crush_Normal_LevelId. Changing it
    /// makes progress saved under the former keys unreachable.
    /// </summary>
    protected string Prefix => $"{Category}_{Mode}_";

    protected virtual string LevelIdKey => Prefix + "LevelId";

    protected virtual string LevelDataKey => Prefix + "LevelData";

    public abstract List<PackInfo> GetAllLevels();

    public abstract ActiveLevel GetActiveLevel(LevelData levelData);

    public abstract void BackupMaxLevelPlayData();

    public abstract void BeforePlay(ActiveLevel level);

    public abstract void PlayOver(ActiveLevel level);

    public abstract void SetNextLevelIndices();

    public abstract ActiveLevel? GetMaxLevelInfo();

    public abstract LevelData? GetNextLevel();

    public abstract string GetCategoryName(LevelData levelData);

    public abstract bool CanPlay();

    public abstract int GetCurrentLevel();

    public abstract Dictionary<string, object?> GetSaveData();

    public virtual void ForgetProgress()
    {
        Log.Info(LogTag, "Another account: the level in play and its kept progress are dropped");
        BackupLevelData = null;
        CurrentActiveLevel = null;
    }

    /// <summary>
    /// True means that there was something to read, not that it was readable: an exception is
    /// reported and still gives true, while a null or empty dictionary gives false.
    /// </summary>
    public bool LoadData(Dictionary<string, object?>? dic)
    {
        if (dic is not { Count: > 0 })
            return false;

        try
        {
            // Runs first, so if it throws, the progress is not read and BackupLevelData stays as
            // it was.
            LoadState(dic);
            BackupLevelData = ReadProgress(dic);
        }
        catch (Exception exception)
        {
            Report(string.Format(Texts.SaveUnreadable, Category, Mode), exception);
        }

        return true;
    }

    /// <summary>Reads whatever the source saves besides a level's progress.</summary>
    protected virtual void LoadState(Dictionary<string, object?> dic)
    {
    }

    /// <summary>Whether kept progress belongs to the level as it is now; its file may have changed since.</summary>
    protected abstract bool CanRestore(LevelSaveData progress, ActiveLevel level);

    protected virtual ActiveLevel CreateActiveLevel(LevelData levelData)
    {
        // An index outside the loaded packs gives a level without pack and category info instead
        // of an exception.
        var pack = PackInfos.ElementAtOrDefault(levelData.PackIndex);
        return new ActiveLevel(Category, Mode, levelData)
        {
            packInfo = pack,
            categoryInfo = pack?.CategoryInfos.ElementAtOrDefault(levelData.CategoryIndex),
        };
    }

    /// <summary>Gives a fresh level the progress that was kept for it, if any.</summary>
    protected bool TryRestore(ActiveLevel level)
    {
        // The number must match before CanRestore is asked, so an override can take it that the
        // progress was kept under this level's number.
        if (level.IsCompleted
            || BackupLevelData is not var (number, progress)
            || number != level.CurrentLevelNumber
            || !CanRestore(progress, level))
        {
            return false;
        }

        Log.Info(LogTag, string.Format(Texts.Restoring, number, level.levelData.Id));
        // NumberedLevelSource.GetActiveLevel compares these two again to tell a restored level
        // from a fresh one.
        level.levelSaveData = progress;
        OnRestored(level);
        return true;
    }

    protected virtual void OnRestored(ActiveLevel level)
    {
    }

    /// <summary>The game can be saved and closed between the last word and the completion, which is then made up for.</summary>
    protected void CompleteIfSolved(ActiveLevel restored)
    {
        if (restored.CheckCompleted())
        {
            // Made current before the view is told, so the completion runs on the level that the
            // source already treats as current. Without a view, this is all that happens.
            CurrentActiveLevel = restored;
            GameView?.CompleteLevel(restored, false);
        }
    }

    /// <summary>
    /// Overwrites whatever was kept without asking; the caller decides first whether it may, as
    /// NumberedLevelSource does with Supersedes.
    /// </summary>
    protected void Keep(ActiveLevel level)
    {
        Log.Info(LogTag, string.Format(Texts.Keeping, level.CurrentLevelNumber));
        BackupLevelData = new GameBackupData(level.CurrentLevelNumber, level.levelSaveData);
    }

    /// <param name="hasPlayed">Whether a level of this source has been started in this run.</param>
    protected Dictionary<string, object?> SaveProgress(GameBackupData? kept, bool hasPlayed)
    {
        if (kept is not var (number, progress))
            return [];

        var current = CurrentActiveLevel?.CurrentLevelNumber;
        // The cases differ only in the log line. With level 12 kept and level 5 in play, it is
        // still 12 that is saved.
        Log.Info(LogTag, !hasPlayed ? "用户没有玩任何关卡,继续保存原来的数据"
            : current == number ? $"当前关卡{number}为最新关卡,保存当前关卡数据"
            : $"当前关卡为{current},最新关卡为{number},保存最新关卡数据");
        return new() { [LevelIdKey] = number, [LevelDataKey] = progress.Save() };
    }

    protected static void Report(string title, Exception exception) => EventLog.Instance.ReportException(LogTag, title, exception);

    GameBackupData? ReadProgress(Dictionary<string, object?> dic)
    {
        var saved = dic.GetValueOrDefault(LevelDataKey);
        if (saved is null or "")
        {
            Log.Info(LogTag, Texts.NothingSaved);
            return null;
        }

        // Progress without its level number is dropped, since TryRestore could not match it to a
        // level.
        var id = dic.Parse(LevelIdKey, "");
        if (id.Length == 0)
        {
            Log.Error(LogTag, Texts.SavedIdMissing);
            return null;
        }

        Log.Info(LogTag, string.Format(Texts.FoundSaved, id));
        // A malformed number or data of another type throws here, and LoadData catches and reports
        // it.
        var kept = new GameBackupData(int.Parse(id), new LevelSaveData((Dictionary<string, object?>)saved));
        // Numbers start at 1, so 0 is refused, and so is Crush progress that has no board.
        if (kept.LevelNumber < 1 || (Category == GameCategory.Crush && kept.LevelDatailData.boardData is null))
        {
            Log.Info(LogTag, "恢复数据失败");
            return null;
        }

        return kept;
    }
}
