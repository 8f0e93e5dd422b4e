/*
 * Reads a source's level files, parses them and brings the packs in one at a time. ReadLevelFiles
 * returns the texts and sets IsLoading; LoadLevelData passes them to LoadPacks, where BuildPacks
 * parses each file and Publish numbers each pack. The parse changes no shared state itself:
 * updates of PackInfos, Levels and the flags are queued by HandOver and run in queue order by
 * TakeHandovers. That order puts the reset of PackInfos before the first pack and completion after
 * the last. LoadNow runs the whole path in one call.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quillory;

public abstract partial class LevelSource<TSelf>
{
    // The parser never touches what the main thread reads: it queues each finished piece, and the main thread takes it in.
    readonly ConcurrentQueue<Action> handovers = new();

    /// <summary>
    /// Set in CompleteLoading before OnLevelsLoaded, so that hook can already rely on
    /// MaxLevelNumber being final. A failed load does not set it.
    /// </summary>
    public bool LoadLevelsCompleted { get; private set; }

    public Action? LoadLevelsCompletedAction { get; set; }

    /// <summary>
    /// Called once for each pack, when its levels are in Levels; later packs may still be missing
    /// then.
    /// </summary>
    public Action<PackInfo>? AfterLoadLevelPackN { get; set; }

    public List<PackInfo> PackInfos { get; private set; } = [];

    public IReadOnlyDictionary<int, LevelData> LevelDictionary => Levels;

    /// <summary>
    /// While packs are still coming in, this is the last number so far, and -1 before the first.
    /// Last() finds a level because PackNumbering.Number throws on a pack without any.
    /// </summary>
    public virtual int MaxLevelNumber => PackInfos.LastOrDefault()?.Levels.Last().GameLevelNumber ?? -1;

    protected Dictionary<int, LevelData> Levels { get; } = [];

    /// <summary>True from the reading of the files until their parse has ended, well or badly.</summary>
    protected bool IsLoading { get; private set; }

    public virtual Dictionary<string, string>? ReadLevelFiles()
    {
        var watch = Stopwatch.StartNew();
        var folder = FolderIn(ResPath.LevelDataRootDir);
        Log.Info(LogTag, string.Format(Texts.ReadingFolder, folder));
        var files = ReadBuiltIn(folder);
        if (files.Count == 0)
        {
            Log.Error(LogTag, string.Format(Texts.NoFiles, folder));
            return null;
        }

        Log.Info(LogTag, string.Format(Texts.ReadFolder, folder, files.Count, watch.ElapsedMilliseconds));
        IsLoading = true;
        return files;
    }

    public virtual bool LoadLevelData(Dictionary<string, string> files) => LoadPacks(files, packPerGroup: false);

    /// <summary>The names of the files to parse, in play order.</summary>
    protected abstract IEnumerable<string> OrderFiles(IEnumerable<string> names);

    protected abstract List<CategoryInfo> ParseFile(string text, int firstLevelNumber);

    /// <summary>
    /// The position is the file's place in play order, or, with a pack per group, the number of
    /// packs made before this one.
    /// </summary>
    protected virtual PackInfo CreatePack(string fileName, int position) => new() { PackName = fileName };

    /// <summary>Runs on the main thread when all packs are in, before the listeners hear of it.</summary>
    protected abstract void OnLevelsLoaded();

    /// <param name="packPerGroup">Whether each group of a file is a pack, rather than a category of the file's pack.</param>
    protected bool LoadPacks(Dictionary<string, string> files, bool packPerGroup)
    {
        try
        {
            HandOver(() => PackInfos = []);
            BuildPacks(files, packPerGroup);
            HandOver(CompleteLoading);
            return true;
        }
        catch (Exception exception)
        {
            Report($"加载[{Category}-{Mode}]关卡数据", exception);
            // Packs handed over before the exception stay in; only the completion step and its
            // listeners are left out.
            HandOver(() => IsLoading = false);
            return false;
        }
    }

    /// <summary>Reads and parses the files without leaving the main thread; the levels are there on return.</summary>
    protected void LoadNow()
    {
        if (ReadLevelFiles() is { } files)
        {
            LoadLevelData(files);
            // Runs the queued steps here instead of waiting for the posted calls, which then find
            // the queue empty.
            TakeHandovers();
        }
    }

    protected string FolderIn(string root) => $"{root}{Category}/{Mode}";

    /// <summary>
    /// Of assets with the same name the first is kept; without DistinctBy, ToDictionary would throw
    /// on the second.
    /// </summary>
    protected static Dictionary<string, string> ReadBuiltIn(string folder) =>
        ResourceHelper.LoadAllTextFromResources(folder).DistinctBy(asset => asset.Name).ToDictionary(a => a.Name, a => a.Text);

    protected static void LogUnparsed(string fileName) => Log.Error(LogTag, $"解析章节[{fileName}]的关卡数据失败");

    void BuildPacks(Dictionary<string, string> files, bool packPerGroup)
    {
        var watch = Stopwatch.StartNew();
        var numbering = new PackNumbering(numberById: Mode == PlayMode.DailyChallenge);
        var names = OrderFiles(files.Keys).ToList();
        foreach (var (position, name) in names.Index())
        {
            // After packs of 20 and 30 levels the next file starts at 51. A skipped file uses up
            // no numbers.
            var groups = ParseOrSkip(name, files.GetValueOrDefault(name), numbering.Levels + 1);
            if (packPerGroup)
            {
                groups.ForEach(group => Publish(CreatePack(name, numbering.Packs), [group], numbering));
            }
            else if (groups.Count > 0)
            {
                Publish(CreatePack(name, position), groups, numbering);
                Log.Info(LogTag, $"第{position + 1}章节:{groups.Count}小节,{groups.Sum(group => group.LevelDatas.Count)}关卡");
            }
        }

        var chapters = packPerGroup ? numbering.Packs : names.Count;
        Log.Info(LogTag, $"总共{chapters}章节,{numbering.Categories}小节,{numbering.Levels}关卡,耗时:{watch.Elapsed.TotalSeconds}s");
    }

    List<CategoryInfo> ParseOrSkip(string name, string? text, int firstLevelNumber)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Warn(LogTag, $"读取章节[{name}]的关卡数据失败");
            return [];
        }

        var groups = ParseFile(text, firstLevelNumber);
        if (groups.Count == 0)
            LogUnparsed(name);

        return groups;
    }

    void Publish(PackInfo pack, List<CategoryInfo> categories, PackNumbering numbering)
    {
        pack.CategoryInfos.AddRange(categories);
        // Numbered before the handover, so the main thread only meets finished packs. A pack
        // without levels throws here, which ends the whole load in LoadPacks.
        numbering.Number(pack);
        HandOver(() =>
        {
            PackInfos.Add(pack);
            foreach (var level in pack.Levels)
                Levels[level.GameLevelNumber] = level;

            AfterLoadLevelPackN?.Invoke(pack);
        });
    }

    void CompleteLoading()
    {
        IsLoading = false;
        LoadLevelsCompleted = true;
        OnLevelsLoaded();
        LoadLevelsCompletedAction?.Invoke();
    }

    void HandOver(Action step)
    {
        // Queued before the call is posted, so that the call finds the step.
        handovers.Enqueue(step);
        InvokeOnMainThread.Action(TakeHandovers);
    }

    void TakeHandovers()
    {
        while (handovers.TryDequeue(out var step))
            step();
    }
}
