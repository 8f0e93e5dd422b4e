using Document = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, object?>?>;

namespace Nimbro;

/// <summary>
/// Keeps the local state between runs: one JSON document of sections, in an encrypted file and, as a plain mirror,
/// in the preferences. The document is read once in a run. Main thread only.
/// </summary>
public sealed class SaveManager : SingleInstanceBase<SaveManager>
{
    public const string MirrorKey = "Game_Full_Data";

    // Present while the file is older than the mirror, because the last attempt to write it failed.
    const string StaleFileKey = "Game_File_Stale";
    const string LogTag = nameof(SaveManager);

    // A save that did not reach the disk is tried again after this much game time, until one does.
    const float RetrySeconds = 5;

    readonly List<ISaveable> saveables = [];
    readonly HashSet<string> readIds = [];
    Document? loaded;
    Routine? retry;

    public bool EnableSave { get; set; } = true;

    /// <summary>Gives the backup values that each save first copies into the preferences.</summary>
    public Func<Dictionary<string, string>?>? GetDataFun { get; set; }

    /// <summary>Runs after each save that reached the disk, and only then.</summary>
    public Action? AfterSave { get; set; }

    /// <summary>
    /// Runs when a save did not reach the disk, once until one does again. The state stays in memory, and the save is
    /// tried again every <see cref="RetrySeconds"/> seconds.
    /// </summary>
    public Action? SaveFailed { get; set; }

    /// <summary>Whether the last save that wrote the document failed to reach the disk.</summary>
    public bool IsFailing { get; private set; }

    public string SaveFilePath => Path.Combine(Host.DataFolder, "save");

    Document Loaded => loaded ??= Load();

    /// <summary>A stored section is replaced by its owner's data only after the owner has also read it.</summary>
    public void Register(ISaveable saveable) => saveables.Add(saveable);

    /// <summary>Whether the owner has registered in this run, so that its section is what it gives.</summary>
    public bool IsRegistered(ISaveable saveable) => saveables.Contains(saveable);

    /// <summary>
    /// For a section whose owner has not read it in this run: puts another in its place, or none, and gives back the one
    /// that was there. A section that has been read belongs to its owner, and is left alone.
    /// </summary>
    public Dictionary<string, object?>? ExchangeUnread(string saveId, Dictionary<string, object?>? section)
    {
        if (readIds.Contains(saveId))
            throw new InvalidOperationException($"The section {saveId} has been read in this run.");
        var unread = Loaded.GetValueOrDefault(saveId);
        if (section is null)
            Loaded.Remove(saveId);
        else
            Loaded[saveId] = section;
        return unread;
    }

    public Dictionary<string, object?>? LoadSave(ISaveable saveable) => LoadSave(saveable.SaveId);

    /// <summary>The section as it was at the start of this run.</summary>
    public Dictionary<string, object?>? LoadSave(string saveId)
    {
        readIds.Add(saveId);
        return Loaded.GetValueOrDefault(saveId);
    }

    public Dictionary<string, string> LoadImportantData(IEnumerable<string> keys) =>
        keys.Distinct().Where(Prefs.HasKey).ToDictionary(key => key, key => Prefs.GetString(key));

    /// <summary>Writes the file and the mirror. Failures are reported, never thrown.</summary>
    public void Save()
    {
        if (!EnableSave)
        {
            Report("禁止保存数据", new InvalidOperationException("初始化错误"));
            return;
        }
        try
        {
            foreach (var (key, value) in GetDataFun?.Invoke() ?? [])
                Prefs.SetString(key, value);
            if (Gather() is not { } document)
            {
                Log.Error(LogTag, "没有可保存的数据");
                return;
            }
            Log.Info(LogTag, $"保存数据到[{SaveFilePath}]");
            if (!Write(JSon.Serialize(document)))
            {
                Failed();
                return;
            }
            Succeeded();
            AfterSave?.Invoke();
        }
        catch (Exception ex)
        {
            Report("保存数据", ex);
        }
    }

    Document? Gather()
    {
        Document document = [];
        foreach (var saveable in saveables)
        {
            var unread = readIds.Contains(saveable.SaveId) ? null : Loaded.GetValueOrDefault(saveable.SaveId);
            document[saveable.SaveId] = unread ?? saveable.GetSaveData();
        }
        if (!document.Values.Any(section => section?.Count > 0))
            return null;

        // The owners of these have not started yet, or are switched off in this run.
        foreach (var (id, section) in Loaded)
            document.TryAdd(id, section);
        return document;
    }

    void Failed()
    {
        retry ??= Routines.Delay(RetrySeconds, () =>
        {
            retry = null;
            Save();
        });
        if (IsFailing)
            return;
        IsFailing = true;
        Log.Error(LogTag, "The save did not reach the disk; it is kept in memory and tried again.");
        SaveFailed?.Invoke();
    }

    void Succeeded()
    {
        retry?.Stop();
        retry = null;
        IsFailing = false;
    }

    /// <summary>
    /// Answers whether the document reached the disk: in the file, or in the mirror together with the mark that makes
    /// the next start trust the mirror. A mark that the disk kept wrongly, with an older mirror, would lose the file.
    /// </summary>
    bool Write(string json)
    {
        var fileIsStale = !TryWriteFile(json);
        Prefs.SetString(MirrorKey, json);
        if (fileIsStale)
            Prefs.SetInt(StaleFileKey, 1);
        // After a failed save the disk may still hold a mark that the preferences in memory have let go of.
        else if (Prefs.HasKey(StaleFileKey) || IsFailing)
            Prefs.DeleteKey(StaleFileKey);
        else
            return true;

        // The mark decides which copy the next start trusts, so it must not wait for a clean exit; an earlier write of
        // the same values may have been refused, so all are written.
        return Prefs.SaveAll();
    }

    bool TryWriteFile(string json)
    {
        try
        {
            FileHelper.SaveBinary(SaveFilePath, json, isEncrypt: true);
            return true;
        }
        catch (Exception ex)
        {
            // Reported once while the saves keep failing, not at every try.
            if (!IsFailing)
                Report($"保存数据到文件[{SaveFilePath}]", ex);
            return false;
        }
    }

    Document Load() => (Prefs.HasKey(StaleFileKey) ? ReadMirror() ?? ReadFile() : ReadFile() ?? ReadMirror()) ?? [];

    Document? ReadFile()
    {
        if (!File.Exists(SaveFilePath))
            return null;
        try
        {
            Log.Info(LogTag, $"从[{SaveFilePath}]加载数据");
            var json = FileHelper.ReadBinary(SaveFilePath, isEncrypt: true);
            if (string.IsNullOrEmpty(json))
            {
                Log.Error(LogTag, "读取存档数据为空");
                return null;
            }
            Log.DebugLog(LogTag, "读取的存档数据:" + json);
            if (JSon.Deserialize<Document>(json) is not { Count: > 0 } document)
                return null;
            Log.Info(LogTag, "从文件加载存档数据成功");
            return document;
        }
        catch (Exception ex)
        {
            Report("读取存档数据", ex);
            return null;
        }
    }

    static Document? ReadMirror()
    {
        Log.Info(LogTag, "从文件加载存档数据失败,正在从PlayerPrefs读取存档数据...");
        if (!Prefs.HasKey(MirrorKey))
        {
            Log.Info(LogTag, $"PlayerPrefs读取发现不存在键值:{MirrorKey},读取失败");
            return null;
        }
        if (Prefs.GetString(MirrorKey) is not { Length: > 0 } json)
        {
            Log.Info(LogTag, "PlayerPrefs读取存档数据为空");
            return null;
        }
        try
        {
            return JSon.Deserialize<Document>(json);
        }
        catch (Exception ex)
        {
            Report("解析PlayerPrefs存档数据", ex);
            return null;
        }
    }

    static void Report(string title, Exception ex) => EventLog.Instance.ReportException(LogTag, title, ex);
}
