namespace Quillory.Tests;

/// <summary>A new player with empty asset and data folders. It fails on an exception report that it did not take.</summary>
public abstract class LevelSourceTest : IDisposable
{
    readonly string shippedAssets = Host.AssetsFolder;
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lexora-levels");

    protected LevelSourceTest()
    {
        Stage.Reset();
        Stage.Root.Add(new InvokeOnMainThread());
        Host.UseDataFolder(Path.Combine(folder.FullName, "data"));
        Host.AssetsFolder = Path.Combine(folder.FullName, "assets");
        ConfigHelper.ResetInstance();
        EventManager.ResetInstance();
        EventLog.ResetInstance();
        UserInfo.Instance = new UserInfo();
        EventLog.Instance.OnEvent += Events.Add;
        EventLog.Instance.OnExceptionOccurred += (title, _, _) => Reports.Enqueue(title);
    }

    protected static UserInfo Player => UserInfo.Instance;

    protected List<EventEntity> Events { get; } = [];

    protected Queue<string> Reports { get; } = [];

    public virtual void Dispose()
    {
        UseShippedFiles();
        folder.Delete(true);
        GC.SuppressFinalize(this);
        Assert.Empty(Reports);
    }

    /// <summary>CAT across the top of a 3 by 3 board, and CAB down its left side.</summary>
    protected static CrossEntity Crossword(int id = 0) => new()
    {
        m = id,
        n = 3,
        o = 3,
        q = "ABCT",
        r = [new() { c = "CAT" }, new() { c = "CAB", d = 1 }],
    };

    /// <summary>A file with groups of these sizes, whose ids count from 1.</summary>
    protected static string Crosswords(params int[] groups) =>
        Groups(groups, (name, ids) => new CrossLevelFileInfo { a = name, l = [.. ids.Select(Crossword)] });

    /// <summary>A file with groups of these sizes, whose levels hold CAT and DOGS and have their id in the clue.</summary>
    protected static string WordLists(params int[] groups) => Groups(groups, (name, ids) => new CrushLevelFileInfo
    {
        a = name,
        l = [.. ids.Select(id => new CrushWordEntity { m = id, q = $"Clue {id}", r = ["dogs", "cat"] })],
    });

    protected static string Quotes(int count) =>
        JSon.Serialize(Enumerable.Repeat(new QuoteLevelData { a = "A ## has no ##.", b = "cat,dogs", c = "Pets" }, count));

    protected static void Ship(string path, string text) => Write(Assets.FileOf($"LevelFiles/{path}.json"), text);

    protected static void Download(string path, string text) => Write($"{ResPath.DownLoadLevelDataPath}{path}.json", text);

    protected static void NextFrame() => Stage.Step(0);

    /// <summary>A source as it is after start-up, with the save of <paramref name="previousRun"/> if given.</summary>
    protected static T Start<T>(T? previousRun = null)
        where T : class, IGamePlay, new()
    {
        var source = new T();
        source.LoadData(JSon.Convert<Dictionary<string, object?>>(previousRun?.GetSaveData()));
        Assert.True(source.LoadLevelData(source.ReadLevelFiles()!));
        NextFrame();
        return source;
    }

    /// <summary>Opens a level as a game view does, finds the words and leaves.</summary>
    protected static ActiveLevel Play(IGamePlay source, int number, params string[] words)
    {
        var level = source.GetActiveLevel(source.LevelDictionary[number]);
        level.levelSaveData.StartTimes++;
        source.BeforePlay(level);
        Array.ForEach(words, level.FoundLevelWord);
        source.BackupMaxLevelPlayData();
        return level;
    }

    protected static BoardData Board(params string[] rows) =>
        new() { rows = rows.Length, cols = rows[0].Length, board = [.. rows.Select(row => row.Replace('.', '\0').ToList())] };

    protected void UseShippedFiles() => Host.AssetsFolder = shippedAssets;

    static string Groups<T>(int[] sizes, Func<string, IEnumerable<int>, T> group) =>
        JSon.Serialize(sizes.Select((size, i) => group($"Group {i + 1}", Enumerable.Range(sizes[..i].Sum() + 1, size))));

    static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    protected sealed class RecordingView : ILevelView
    {
        public List<int> Completed { get; } = [];

        public void CompleteLevel(ActiveLevel level, bool isFromSelect) => Completed.Add(level.CurrentLevelNumber);
    }
}
