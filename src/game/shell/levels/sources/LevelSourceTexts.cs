namespace Quillory;

/// <summary>The log lines and report titles whose wording differs between level sources, as format strings.</summary>
public sealed record LevelSourceTexts
{
    public string ReadingFolder { get; init; } = "正在从关卡数据目录[{0}]读取关卡数据...";

    public string NoFiles { get; init; } = "目录{0}不存在关卡数据文件,无法完成加载数据";

    /// <summary>Takes the folder, the number of files and the milliseconds spent.</summary>
    public string ReadFolder { get; init; } = "从目录[{0}]读取了[{1}]个文件,耗时:{2}ms";

    public string NoBackupFiles { get; init; } = "备用数据目录{0}不存在或数据为空,无法使用备用关卡";

    public string ReadBackupLevels { get; init; } = "从目录[{0}]读取了{1}个关卡数据";

    public string Keeping { get; init; } = "备份关卡[{0}]数据";

    /// <summary>Takes the level's number and id.</summary>
    public string Restoring { get; init; } = "有当前关卡{0}(Id:{1})的数据,恢复数据";

    public string NothingSaved { get; init; } = "没有备份的数据";

    public string SavedIdMissing { get; init; } = "备份的数据解析失败";

    /// <summary>Takes the level's number.</summary>
    public string FoundSaved { get; init; } = "有备份的数据";

    /// <summary>Takes the category and the play mode.</summary>
    public string SaveUnreadable { get; init; } = "解析存档数据({0}_{1})";
}
