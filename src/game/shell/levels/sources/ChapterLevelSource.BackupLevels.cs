namespace Quillory;

public abstract partial class ChapterLevelSource<TSelf>
{
    // The level that the player is on and the one after it stay as they are.
    const int BackupLead = 3;

    // Fixed at first use and saved, so that later runs replace the same levels.
    int backupStartLevel;

    string BackupStartLevelKey => Prefix + "BackupStartLevel";

    /// <summary>Puts the words of the backup levels into the levels of the same numbers.</summary>
    public void UseBackupLevels()
    {
        if (!LoadLevelsCompleted || Levels.Count == 0)
        {
            Log.Info(LogTag, "关卡数据没有加载不可进行替换");
            return;
        }

        try
        {
            var isFirstUse = backupStartLevel < 1;
            if (isFirstUse)
                backupStartLevel = HighestPassed + BackupLead;

            Log.Info(LogTag, $"使用备用关卡数据,最小替换关卡:{backupStartLevel},首次:{isFirstUse}");
            if (ReadBackupLevels() is { } backups)
                AfterReplacing(ReplaceLevels(backups), isFirstUse);
        }
        catch (Exception exception)
        {
            Report("使用备用关卡数据失败", exception);
        }
    }

    public override Dictionary<string, object?> GetSaveData() =>
        new(base.GetSaveData()) { [BackupStartLevelKey] = backupStartLevel };

    protected override void LoadState(Dictionary<string, object?> dic) =>
        backupStartLevel = dic.Parse(BackupStartLevelKey, 0);

    protected override void OnLevelsLoaded()
    {
        if (ConfigHelper.Instance.UseBackupLevel)
            UseBackupLevels();

        base.OnLevelsLoaded();
    }

    /// <summary>Gives the level the backup's words; false when it cannot take them and stays as it is.</summary>
    protected abstract bool TryReplace(LevelData level, LevelData backup);

    Dictionary<int, LevelData>? ReadBackupLevels()
    {
        var folder = FolderIn(ResPath.LevelBackupDir);
        Log.Info(LogTag, $"正在从备用数据目录[{folder}]读取数据...");
        var files = ReadBuiltIn(folder);
        if (files.Count == 0)
        {
            Log.Error(LogTag, string.Format(Texts.NoBackupFiles, folder));
            return null;
        }

        Log.Info(LogTag, $"从备用数据目录[{folder}]读取了[{files.Count}]个文件");
        var backups = new Dictionary<int, LevelData>();
        foreach (var (name, text) in files)
        {
            var groups = LevelFileParser.ParseWordLists(text);
            if (groups.Count == 0)
            {
                LogUnparsed(name);
                return null;
            }

            foreach (var level in groups.SelectMany(group => group.LevelDatas))
                backups[int.Parse(level.Id)] = level;
        }

        Log.Info(LogTag, string.Format(Texts.ReadBackupLevels, folder, backups.Count));
        if (backups.Count == 0)
        {
            Log.Error(LogTag, "没有备用关卡数据,无法完成替换");
            return null;
        }

        return backups;
    }

    List<int> ReplaceLevels(Dictionary<int, LevelData> backups)
    {
        var replaced = new List<int>();
        foreach (var (number, backup) in backups)
        {
            // The configuration can arrive in mid-level, and the words must not change under the player's hands.
            var level = Levels.GetValueOrDefault(number);
            if (level is not null && (number < backupStartLevel || level == LastStartedLevel?.levelData))
                continue;

            if (level is not null && TryReplace(level, backup))
                replaced.Add(number);
            else
                Log.Warn(LogTag, $"关卡{number}无法替换");
        }

        return replaced;
    }

    void AfterReplacing(List<int> replaced, bool isFirstUse)
    {
        if (replaced.Count == 0)
        {
            Log.Info(LogTag, "没有可替换的关卡");
            return;
        }

        Log.Info(LogTag, "替换的关卡:" + string.Join(',', replaced));
        if (isFirstUse)
        {
            Log.Info(LogTag, "通过加载后台配置首次使用备用关卡数据");
            var range = $"{replaced.Min()}-{replaced.Max()}";
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, "UseBackupLevels", range, "使用备用关卡");
        }

        // A level that was already prepared holds the board of its old words.
        if (CurrentActiveLevel is { } prepared && replaced.Contains(prepared.CurrentLevelNumber))
        {
            CurrentActiveLevel = null;
            SetNextLevelIndices();
        }
    }
}
