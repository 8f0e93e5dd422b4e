using System.Reflection;
using Lexora.Platform;

namespace Quillory.Tests;

/// <summary>
/// A test that begins as a new process does: an empty stage and data folder, new singletons, a blank player, no outside services
/// and a standing clock. It fails if an exception was reported that it did not take from <see cref="Reports"/>.
/// </summary>
public abstract class GameTest : IDisposable
{
    static readonly MethodInfo[] SingletonResets =
    [
        .. new[] { typeof(UserInfo), typeof(SaveManager) }.SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(BasesOf)
            .Where(type => type is { IsGenericType: true, ContainsGenericParameters: false }
                && type.GetGenericTypeDefinition() == typeof(SingleInstanceBase<>))
            .Select(type => type.GetMethod(nameof(SaveManager.ResetInstance), BindingFlags.Static | BindingFlags.NonPublic)!),
    ];

    static readonly Dictionary<PropertyInfo, object?> UnpluggedSdks =
        typeof(Sdk).GetProperties().Where(sdk => sdk.CanWrite).ToDictionary(sdk => sdk, sdk => sdk.GetValue(null));

    protected GameTest()
    {
        foreach (var (sdk, unplugged) in UnpluggedSdks)
            sdk.SetValue(null, unplugged);
        Host.Clock = Clock;
        Rng.Seed(1);
        EngineLog.Output = TextWriter.Null;
        EngineLog.ExceptionReported += NoteUncaught;
        EventLog.ExceptionReported += NoteReported;
        Host.UseDataFolder(Path.Combine(Folder.FullName, "data"));
        Restart();
    }

    protected static UserInfo Player => UserInfo.Instance;

    protected static ConfigHelper Config => ConfigHelper.Instance;

    /// <summary>A scratch folder, which holds the data folder.</summary>
    protected DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory("lexora-test");

    protected TestClock Clock { get; } = new();

    /// <summary>The analytics events sent since the last <see cref="Restart"/>.</summary>
    protected List<EventEntity> Events { get; } = [];

    /// <summary>The exceptions reported, each as "module, title: exception".</summary>
    protected Queue<string> Reports { get; } = [];

    public virtual void Dispose()
    {
        ForgetRun();
        EngineLog.ExceptionReported -= NoteUncaught;
        EventLog.ExceptionReported -= NoteReported;
        Host.Clock = TimeProvider.System;
        Folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(Reports.Count == 0, string.Join("\n\n", Reports));
    }

    /// <summary>
    /// Forgets all but the data folder, the clock and the SDKs, as a crash and a new start do. Nothing is saved first.
    /// </summary>
    protected void Restart()
    {
        Prefs.Save();
        ForgetRun();
        Host.UseDataFolder(Host.DataFolder);
        Events.Clear();
        EventLog.Instance.OnEvent += Events.Add;
    }

    protected static T Staged<T>(T element)
        where T : Element
    {
        Stage.Root.Add(element);
        return element;
    }

    /// <summary>Loads the player from the save and completes the record, as start-up does, without any scene.</summary>
    protected static void LoadPlayer()
    {
        Player.Initial();
        Player.SetUserDefaultInfo();
    }

    /// <summary>Stages the whole game and runs it through its start-up.</summary>
    protected static void StartGame(GameLineup? lineup = null)
    {
        Stage.Root.Add(new GameScene(lineup));
        RunUntil(() => ServiceLoader.Instance.IsFinished);
    }

    /// <summary>Steps frames, letting workers finish between them. The patience is in seconds of game time.</summary>
    protected static void RunUntil(Func<bool> condition, float patience = 15)
    {
        for (var deadline = Time.RealNow + patience; !condition(); Stage.Step(1 / 60f))
        {
            Assert.True(Time.RealNow < deadline, $"Still waiting after {patience} s.");
            Workers.WaitUntilIdle(TimeSpan.FromSeconds(10));
        }
    }

    protected static void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Workers.WaitUntilIdle(TimeSpan.FromSeconds(10));
            Stage.Step(1 / 60f);
        }
    }

    /// <summary>Collects the arguments of every event of that id from now on.</summary>
    protected static List<object?[]> Heard(string eventId)
    {
        var heard = new List<object?[]>();
        EventManager.Instance.RegisterEventHandler(eventId, heard.Add);
        return heard;
    }

    static void ForgetRun()
    {
        Workers.WaitUntilIdle(TimeSpan.FromSeconds(10));
        Stage.Reset();
        InvokeOnMainThread.DropPending();
        foreach (var reset in SingletonResets)
            reset.Invoke(null, null);
        UserInfo.Instance = new UserInfo();
        LoaderHelper.CurrentProgress = 0;
        Log.LogLevel = LogType.None;
        Settings.Overrides.Clear();
        Settings.Server = null;
    }

    static IEnumerable<Type> BasesOf(Type type) => type.BaseType is { } parent ? BasesOf(parent).Prepend(parent) : [];

    void NoteUncaught(Exception error) => NoteReported("uncaught", error);

    void NoteReported(string title, Exception error)
    {
        // The game controller reports each uncaught exception a second time.
        lock (Reports)
        {
            if (!title.EndsWith("未知错误"))
                Reports.Enqueue($"{title}: {error}");
        }
    }
}
