using System.Text;
using System.Text.Json;

namespace Quillory;

/// <summary>
/// The dictionary of definitions, read on a worker. A downloaded copy in the data folder serves when it is whole; otherwise
/// the copy that ships with the game serves while a fresh one is fetched, which takes over only once it has read whole.
/// </summary>
sealed class WordDictionaryFile(CancellationToken cancellation)
{
    const string LogTag = nameof(CacheHelper);
    const string DefaultName = "Dictionary.json";
    const string OtherNamesFolder = "Dictionaries";
    const string IncomingFolder = "Incoming";
    const string ShippedFolder = "Storage";

    volatile LoadingStatus status;

    public LoadingStatus Status => status;

    /// <summary>Complete by the time the status says so.</summary>
    public Dictionary<string, WordDictionaryEntity> Entries { get; private set; } = [];

    // Any other name comes from the configuration and could be that of the save, so it is kept away from the player's files.
    static string FilePath => ConfigHelper.Instance.WordDictionaryFileName is var name and not DefaultName
        ? SafePath.Combine(Path.Combine(Host.DataFolder, OtherNamesFolder), name)
        : Path.Combine(Host.DataFolder, DefaultName);

    /// <summary>The shipped copy lies as it does in the storage, whatever the downloaded one is called.</summary>
    static string ShippedPath => Assets.FileOf(Path.Combine(ShippedFolder, ConfigHelper.Instance.WordDictionaryFolderInFirebaseStorage, DefaultName));

    /// <summary>The download lands beside the copy in use, under the same name, which is what the storage knows it by.</summary>
    static string IncomingPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, IncomingFolder, Path.GetFileName(path));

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
                if (File.Exists(path))
                {
                    if (Read(path) is { } downloaded)
                    {
                        Serve(downloaded);
                        return;
                    }
                    RefusedFiles.SetAside(path);
                }
                if (File.Exists(ShippedPath) && Read(ShippedPath) is { } shipped)
                    Serve(shipped);
                Download(path);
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
        if (Read(path) is { } entries)
        {
            Serve(entries);
            return true;
        }
        status = LoadingStatus.Error;
        return false;
    }

    void Serve(Dictionary<string, WordDictionaryEntity> entries)
    {
        Entries = entries;
        status = LoadingStatus.LoadCompleted;
    }

    void Download(string path)
    {
        Log.Info(LogTag, $"词典文件[{path}]不存在,准备下载...");
        var incoming = IncomingPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(incoming)!);
        File.Delete(incoming);
        var folder = ConfigHelper.Instance.WordDictionaryFolderInFirebaseStorage;
        CommHelper.DwonLoadFiles(folder, [incoming], 0, cancellation, () => AfterDownload(incoming, path));
    }

    void AfterDownload(string incoming, string path)
    {
        if (!File.Exists(incoming))
            Fail();
        else if (Read(incoming) is { } entries)
            TakeOver(incoming, path, entries);
        else
            InvokeOnMainThread.Action(() => ReadOnMainThread(incoming, path));
    }

    void ReadOnMainThread(string incoming, string path)
    {
        if (Read(incoming) is { } entries)
        {
            TakeOver(incoming, path, entries);
            CommHelper.SendEvent(typeof(CacheHelper), EventCategory.Feedback, "LoadDictionarySuccess", "", "非UI线程加载词典失败但是UI线程加载成功");
            return;
        }
        CommHelper.SendEvent(typeof(CacheHelper), EventCategory.Exception, "加载词典", "", "非UI线程及UI线程加载词典均失败");
        File.Delete(incoming);
        Fail();
    }

    void TakeOver(string incoming, string path, Dictionary<string, WordDictionaryEntity> entries)
    {
        File.Move(incoming, path, overwrite: true);
        Serve(entries);
    }

    /// <summary>What serves goes on serving; with nothing serving, the next look-up tries again.</summary>
    void Fail()
    {
        if (status == LoadingStatus.Loading)
            status = LoadingStatus.Error;
    }

    /// <summary>
    /// Null, and logged, unless every line is an entry whose fields have their types: a file cut short, damaged or of
    /// another kind is not what the storage holds, and one bad line says the same of the others.
    /// </summary>
    static Dictionary<string, WordDictionaryEntity>? Read(string path)
    {
        try
        {
            Log.Info(LogTag, $"正在从文件[{path}]加载词典...");
            var entries = new Dictionary<string, WordDictionaryEntity>();
            foreach (var (number, line) in File.ReadLines(path, DownloadedJson.StrictUtf8).Index().Where(line => !string.IsNullOrWhiteSpace(line.Item)))
            {
                if (Parse(line) is not { Word: { } word } entry)
                {
                    Log.Warn(LogTag, $"词典文件[{path}]第{number + 1}行无效,不使用");
                    return null;
                }
                entries[word] = entry;
            }
            if (entries.Count == 0)
            {
                Log.Warn(LogTag, $"词典文件[{path}]没有单词,不使用");
                return null;
            }
            Log.Info(LogTag, $"加载了{entries.Count}个单词");
            return entries;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Log.Warn(LogTag, $"词典文件[{path}]读取失败:{error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A word of capitals, as every answer is, and a list of definitions of which at least one is more than blanks; the
    /// popup passes over a blank one.
    /// </summary>
    static WordDictionaryEntity? Parse(string line)
    {
        // Throwing is slow, and a file of garbage has many lines.
        if (line.AsSpan().Trim() is not ['{', .., '}'] || DownloadedJson.Parse(line) is not { } document)
            return null;
        using (document)
        {
            var entry = document.RootElement;
            static bool IsWord(JsonElement value) => DownloadedJson.IsText(value) && value.GetString()!.All(char.IsAsciiLetterUpper);
            static bool IsString(JsonElement value) => value.ValueKind == JsonValueKind.String;
            if (!DownloadedJson.Has(entry, nameof(WordDictionaryEntity.Word), IsWord)
                || !DownloadedJson.Has(entry, nameof(WordDictionaryEntity.Definations), DownloadedJson.ListOf(IsString)))
            {
                return null;
            }
            var definitions = entry.GetProperty(nameof(WordDictionaryEntity.Definations)).EnumerateArray().ToList();
            if (!definitions.Exists(DownloadedJson.IsText))
                return null;
            return new()
            {
                Word = entry.GetProperty(nameof(WordDictionaryEntity.Word)).GetString(),
                Definations = definitions.ConvertAll(item => item.GetString()!),
            };
        }
    }
}
