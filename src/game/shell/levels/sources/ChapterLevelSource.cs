using System.Diagnostics;
using System.Text.Json;

namespace Quillory;

/// <summary>
/// A source of numbered levels in a fixed list of chapter files, which can be changed after release: downloaded files
/// replace built-in ones, and the configuration can swap in backup levels.
/// </summary>
public abstract partial class ChapterLevelSource<TSelf> : NumberedLevelSource<TSelf>
    where TSelf : ChapterLevelSource<TSelf>, new()
{
    const string NotUtf8 = "A level file is UTF-8 text.";
    const int QuotedLength = 200;

    /// <summary>The names of the files in play order, separated by "|".</summary>
    protected abstract string Layout { get; }

    protected sealed override int HighestPassed => UserInfo.Instance.PassedLevel;

    /// <summary>The most chapters that are loaded; -1 stands for no limit.</summary>
    public int GetMaxPack() => -1;

    public override Dictionary<string, string>? ReadLevelFiles()
    {
        var watch = Stopwatch.StartNew();
        if (base.ReadLevelFiles() is not { } files)
            return null;

        var folder = FolderIn(ResPath.DownLoadLevelDataPath);
        Log.Info(LogTag, $"正在从下载目录[{folder}]读取数据...");
        if (!Directory.Exists(folder))
        {
            Log.Info(LogTag, $"下载目录[{folder}]不存在");
            return files;
        }

        var paths = Directory.GetFiles(folder, "*.json");
        var replaced = AddDownloads(files, paths);
        Log.Info(LogTag, $"从下载目录[{folder}]读取了[{paths.Length}]个文件,耗时:{watch.ElapsedMilliseconds}ms");
        if (replaced.Count > 0)
        {
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, "UseCloudLevelFile", $"{Category}_{Mode}", "使用下载的关卡",
                ("Files", string.Join('|', replaced)));
        }

        return files;
    }

    /// <summary>Whether a downloaded file of the layout would be used. Safe on any thread.</summary>
    public bool IsUsableDownload(byte[] bytes)
    {
        try
        {
            Validate(DownloadedJson.Text(bytes) ?? throw new InvalidDataException(NotUtf8));
            return true;
        }
        catch (Exception exception)
        {
            Log.Warn(LogTag, $"下载的关卡数据无效:{exception.Message}");
            return false;
        }
    }

    /// <summary>Whether a downloaded level, which has at least one word, can be shown and solved.</summary>
    protected abstract bool IsPlayable(LevelData level);

    /// <summary>Whether a level of a downloaded file has every field that the game reads, each in its own type.</summary>
    protected abstract bool IsWellTyped(JsonElement level);

    protected sealed override IEnumerable<string> OrderFiles(IEnumerable<string> names)
    {
        Log.Info(LogTag, "加载最大章节数:无限制");
        return LayoutNames();
    }

    protected sealed override PackInfo CreatePack(string fileName, int position) =>
        new() { PackName = $"CHAPTER {position + 1}", PackageIndex = position };

    protected static string NumberedLayout(int files) => string.Join('|', Enumerable.Range(1, files).Select(n => $"Word_{n}"));

    IEnumerable<string> LayoutNames() =>
        Layout.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Replace("\r", "").Split(':')[0]);

    /// <summary>Returns the names of the built-in files that were replaced.</summary>
    List<string> AddDownloads(Dictionary<string, string> files, string[] paths)
    {
        var replaced = new List<string>();
        foreach (var path in paths)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (ReadDownload(path, name) is not { } text)
                continue;

            if (files.ContainsKey(name))
            {
                Log.Info(LogTag, $"使用下载的文件[{name}]覆盖内置同名文件");
                replaced.Add(name);
            }

            files[name] = text;
        }

        return replaced;
    }

    /// <summary>Null for a bad file, which is set aside, so that the shipped chapter serves until a good one is fetched.</summary>
    string? ReadDownload(string path, string name)
    {
        try
        {
            var text = DownloadedJson.Text(File.ReadAllBytes(path)) ?? throw new InvalidDataException(NotUtf8);
            if (LayoutNames().Contains(name))
                Validate(text);

            return text;
        }
        catch (Exception exception)
        {
            Report($"下载的关卡文件[{name}]无效", exception);
            RefusedFiles.SetAside(path);
            return null;
        }
    }

    void Validate(string text)
    {
        CheckTypes(text);
        Validate(ParseFile(text, 1));
    }

    /// <summary>The reader would take "3" for 3 and 3 for "3", so the types are checked before it reads.</summary>
    void CheckTypes(string text)
    {
        using var document = DownloadedJson.Parse(text)
            ?? throw new InvalidDataException("A level file is JSON that names no field twice.");
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException("A level file is a list of groups.");

        foreach (var group in document.RootElement.EnumerateArray())
        {
            if (!DownloadedJson.MayHave(group, "a", value => value.ValueKind == JsonValueKind.String)
                || !DownloadedJson.Has(group, "l", value => value.ValueKind == JsonValueKind.Array))
            {
                throw new InvalidDataException("Each group of a level file has a name and a list of levels.");
            }

            var levels = group.GetProperty("l").EnumerateArray();
            if (levels.FirstOrDefault(level => !IsWellTyped(level)) is { ValueKind: not JsonValueKind.Undefined } bad)
                throw new InvalidDataException($"A level has a field of another type than the game reads: {Quoted(bad)}");
        }
    }

    static string Quoted(JsonElement level) => level.GetRawText() is var text && text.Length > QuotedLength ? text[..QuotedLength] : text;

    void Validate(List<CategoryInfo> groups)
    {
        if (groups.Count == 0 || groups.Any(group => group.LevelDatas.Count == 0))
            throw new InvalidDataException("A level file needs at least one group, and each group at least one level.");

        var levels = groups.SelectMany(group => group.LevelDatas);
        static bool HasWords(LevelData level) => level.Words is not [] && level.Words.TrueForAll(data => data.Word != "");
        if (levels.FirstOrDefault(level => !HasWords(level) || !IsPlayable(level)) is { } bad)
            throw new InvalidDataException($"The level with id {bad.Id} cannot be played.");
    }
}
