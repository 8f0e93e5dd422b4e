using System.Text.Json;

namespace Quillory;

/// <summary>The numbered word-grid levels. They have no count of their own, and follow the player's passed level.</summary>
public sealed class CrushGameNormalHandler : ChapterLevelSource<CrushGameNormalHandler>
{
    const string Unsupported = "不支持当前玩法";

    public static string LevelLayout { get; } = NumberedLayout(100);

    public override GameCategory Category => GameCategory.Crush;

    public int PassedLevel => throw new NotSupportedException(Unsupported);

    protected override string Layout => LevelLayout;

    protected override LevelSourceTexts Texts { get; } = new()
    {
        ReadingFolder = "正在从关卡数据目录[{0}]读取数据...",
        NoFiles = "目录{0}不存在或为空目录,无法完成数据加载",
        ReadFolder = "从目录[{0}]读取了[{1}]个文件",
        NoBackupFiles = "备用数据目录{0}不存在或为空目录,无法使用备用关卡",
        ReadBackupLevels = "从备用数据目录[{0}]读取了{1}个关卡数据",
        Restoring = "有当前关卡{0}的备份数据,恢复数据",
    };

    public override int GetCurrentLevel() => throw new NotSupportedException(Unsupported);

    protected override List<CategoryInfo> ParseFile(string text, int firstLevelNumber) => WordGridLevels.Parse(text);

    /// <summary>A clue of text and answers of text, which the reader would otherwise make of numbers.</summary>
    protected override bool IsWellTyped(JsonElement level) =>
        DownloadedJson.MayHave(level, "m", DownloadedJson.Whole(0, int.MaxValue))
        && DownloadedJson.Has(level, "q", DownloadedJson.IsText)
        && DownloadedJson.Has(level, "r", DownloadedJson.ListOf(DownloadedJson.IsText));

    /// <summary>A single letter cannot be traced, and what is not a letter could stand for an empty cell.</summary>
    protected override bool IsPlayable(LevelData level) =>
        level.Words.TrueForAll(data => data.Word.Length > 1 && data.Word.All(char.IsLetter));

    protected override bool TryReplace(LevelData level, LevelData backup)
    {
        level.Replace(backup);
        return true;
    }

    protected override bool CanRestore(LevelSaveData progress, ActiveLevel level)
    {
        if (progress.FoundRemaingWords(level.levelData).Count == 0)
        {
            Log.Info(LogTag, $"有当前关卡{level.CurrentLevelNumber}的备份数据,但是剩余单词为空,不恢复");
            return false;
        }

        return WordGridLevels.Fits(progress, level.levelData);
    }

    protected override void OnRestored(ActiveLevel level) => WordGridLevels.LogRestored(LogTag, level);
}
