using System.Text.Json;

namespace Quillory;

/// <summary>The dictionary of definitions: read from the data folder on a worker, and downloaded when missing or damaged.</summary>
sealed class WordDictionaryFile(CancellationToken cancellation)
{
    const string LogTag = nameof(CacheHelper);
    const string DefaultName = "Dictionary.json";
    const string OtherNamesFolder = "Dictionaries";

    volatile LoadingStatus status;

    public LoadingStatus Status => status;

    /// <summary>Complete by the time the status says so.</summary>
    public Dictionary<string, WordDictionaryEntity> Entries { get; private set; } = [];

    // Any other name comes from the configuration and could be that of the save, so it is kept away from the player's files.
    static string FilePath => ConfigHelper.Instance.WordDictionaryFileName is var name and not DefaultName
        ? SafePath.Combine(Path.Combine(Host.DataFolder, OtherNamesFolder), name)
        : Path.Combine(Host.DataFolder, DefaultName);

    public void Start()
    {
        if (status is LoadingStatus.Loading or LoadingStatus.LoadCompleted)
            return;
        status = LoadingStatus.Loading;
        var path = FilePath;
        Workers.Run(() =>
        {
            try
            {
                if (!File.Exists(path) || !Read(path))
                {
                    Log.Info(LogTag, $"词典文件[{path}]不存在,准备下载...");
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.Delete(path);
                    var folder = ConfigHelper.Instance.WordDictionaryFolderInFirebaseStorage;
                    CommHelper.DwonLoadFiles(folder, [path], 0, cancellation, () => AfterDownload(path));
                }
            }
            catch (Exception error)
            {
                status = LoadingStatus.Error;
                EventLog.Instance.ReportException(LogTag, "下载词典", error);
            }
        });
    }

    public bool Load(string path)
    {
        var loaded = Read(path);
        status = loaded ? LoadingStatus.LoadCompleted : LoadingStatus.Error;
        return loaded;
    }

    void AfterDownload(string path)
    {
        if (!File.Exists(path))
            status = LoadingStatus.Error;
        else if (!Read(path))
            InvokeOnMainThread.Action(() => LoadOnMainThread(path));
    }

    void LoadOnMainThread(string path)
    {
        if (Load(path))
        {
            CommHelper.SendEvent(typeof(CacheHelper), EventCategory.Feedback, "LoadDictionarySuccess", "", "非UI线程加载词典失败但是UI线程加载成功");
            return;
        }
        CommHelper.SendEvent(typeof(CacheHelper), EventCategory.Exception, "加载词典", "", "非UI线程及UI线程加载词典均失败");
        File.Delete(path);
    }

    /// <summary>Bad lines are skipped. Only a file without any entry fails.</summary>
    bool Read(string path)
    {
        try
        {
            Log.Info(LogTag, $"正在从文件[{path}]加载词典...");
            var entries = new Dictionary<string, WordDictionaryEntity>();
            var isCutShort = false;
            foreach (var entry in File.ReadLines(path).Where(line => !string.IsNullOrWhiteSpace(line)).Select(Parse))
            {
                isCutShort = entry?.Word is null;
                if (entry?.Word is { } word)
                    entries[word] = entry;
            }
            Entries = entries.Count > 0 ? entries : throw new InvalidDataException("The dictionary holds no entry.");
            if (isCutShort)
            {
                // What is there serves this run; the next one fetches the rest.
                File.Delete(path);
            }
            Log.Info(LogTag, $"加载了{entries.Count}个单词");
            status = LoadingStatus.LoadCompleted;
            return true;
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "加载词典", error);
            return false;
        }
    }

    static WordDictionaryEntity? Parse(string line)
    {
        try
        {
            // Throwing is slow, and a file of garbage has many lines.
            return line.AsSpan().Trim() is ['{', .., '}'] ? JSon.Deserialize<WordDictionaryEntity>(line) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
