namespace Quillory;

/// <summary>The quotes levels: one pack for each file, in categories of five.</summary>
public sealed class QuotesGameHandler : NumberedLevelSource<QuotesGameHandler>
{
    const int LevelsPerCategory = 5;

    public override GameCategory Category => GameCategory.Quotes;

    protected override int HighestPassed => UserInfo.Instance.PassedQuoteLevelNum;

    protected override string LevelIdKey => "QuotesBackupId";

    protected override string LevelDataKey => "QuotesBackupData";

    protected override LevelSourceTexts Texts { get; } = new()
    {
        Keeping = "备份数据",
        Restoring = "有当前关卡{0}的备份数据,恢复数据",
        SaveUnreadable = "解析名言存档数据",
    };

    public override string GetCategoryName(LevelData levelData) => throw new NotImplementedException();

    public override bool CanPlay() => throw new NotImplementedException();

    protected override IEnumerable<string> OrderFiles(IEnumerable<string> names) =>
        names.OrderBy(name => int.Parse(Path.GetFileNameWithoutExtension(name)));

    protected override List<CategoryInfo> ParseFile(string text, int firstLevelNumber) =>
        LevelFileParser.ParseQuotes(text, firstLevelNumber, LevelsPerCategory);

    protected override bool CanRestore(LevelSaveData progress, ActiveLevel level) => true;
}
