using System.Text.Json;
using Xunit.Sdk;
using MonkeyReport = Lexora.Drive.MonkeyReport;

namespace Lexora.Playthroughs;

/// <summary>
/// The real game in a process of its own, on a temporary data folder, played as a player would:
/// <c>using var game = new GameRun("--passed", "20"); game.Tap("STORE").WaitFor("StorePopup");</c>
/// A run in which the game reported an exception fails when it ends, and any failed assertion is told what was on screen.
/// </summary>
public sealed class GameRun : IDisposable
{
    public const string DefaultDate = "2026-12-26T12:00:00Z";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lexora-");
    readonly FailureWatch watch = new();
    readonly Place place;
    DriverProcess? driver;

    /// <param name="options">The driver's options. Unless given, the date and the seed are fixed and there is no daily gift.</param>
    public GameRun(params string[] options) : this(Place.Default, options) { }

    public GameRun(Place place, params string[] options)
    {
        this.place = place;
        Start(options);
    }

    GameRun(GameRun original)
    {
        place = original.place;
        foreach (var file in original.folder.EnumerateFiles("*", SearchOption.AllDirectories))
            file.CopyTo(PathOf(Path.GetRelativePath(original.DataFolder, file.FullName)));
    }

    public string DataFolder => folder.FullName;

    /// <summary>Set it when the test provokes exceptions on purpose.</summary>
    public bool AllowsExceptions { get; set; }

    /// <summary>The ids of all popups that any look at the screen has met, over restarts.</summary>
    public HashSet<string> PopupsSeen { get; } = [];

    public string Log => Driver.Log;

    DriverProcess Driver => driver ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>A game that is not running yet, on a copy of this one's data folder.</summary>
    public GameRun Copy() => new(this);

    /// <summary>The path of a file in the data folder, ready to be written to.</summary>
    public string PathOf(string file)
    {
        var path = new FileInfo(Path.Combine(DataFolder, file));
        path.Directory?.Create();
        return path.FullName;
    }

    public View See()
    {
        var view = Read<View>(Send("see"));
        PopupsSeen.UnionWith(view.Popups);
        return view;
    }

    public PlayerState State() => Read<PlayerState>(Send("state"));

    /// <summary>The ids of the sounds played since the last call.</summary>
    public string[] Sounds() => Read<string[]>(Send("sounds").GetProperty("sounds"));

    public GameRun Wait(float seconds) => Do($"wait {seconds}");

    public GameRun Tap(float x, float y) => Do($"tap {x} {y}");

    public GameRun Swipe(string word) => Do($"swipe {word}");

    public GameRun Drag(float fromX, float fromY, float toX, float toY) => Do($"drag {fromX} {fromY} {toX} {toY}");

    public GameRun Type(string text) => Do($"type {text}");

    public GameRun Back() => Do("key back");

    public GameRun SetDate(string date) => Do($"date {date}");

    public GameRun Shot(string file) => Do($"shot {file}");

    /// <summary>Lets the driver's monkey play. It may quit the game.</summary>
    public MonkeyReport LetMonkeyPlay(int inputs, int seed)
    {
        var report = Read<MonkeyReport>(Send($"monkey {inputs} {seed}"));
        if (report.HasQuit)
            WaitForExit();
        return report;
    }

    /// <summary>Sends any line of the driver's language, which must succeed.</summary>
    public GameRun Do(string command)
    {
        Send(command);
        return this;
    }

    /// <summary>Sends a line that may fail, and gives the whole answer.</summary>
    public JsonElement Try(string command) => Driver.Ask(command);

    /// <summary>Closes the game as its window's button does. The data folder stays.</summary>
    public GameRun Quit()
    {
        CheckExceptions();
        return Do("quit").WaitForExit();
    }

    /// <summary>Ends the process without warning, as a crash or a power cut does. The data folder stays.</summary>
    public GameRun Kill()
    {
        CheckExceptions();
        return End();
    }

    /// <summary>Kills the game in the middle of what it is doing, once so many further commands have passed.</summary>
    /// <param name="play">Goes on until the kill interrupts it.</param>
    /// <param name="isTime">Is asked over and over, with the time since the last command was sent.</param>
    /// <returns>The log up to the kill.</returns>
    public string KillDuring(Action play, int commands, Predicate<TimeSpan> isTime)
    {
        Driver.KillLater(commands, isTime);
        try
        {
            while (true)
                play();
        }
        catch (KilledException)
        {
            var log = Log;
            End();
            return log;
        }
    }

    /// <summary>Starts the game again on the same data folder with these options, quitting it first if it still runs.</summary>
    public GameRun Restart(params string[] options)
    {
        if (driver is not null)
            Quit();

        Start(options);
        return this;
    }

    /// <summary>Waits for a game that ends by itself, as it does from its quit popup.</summary>
    public GameRun WaitForExit()
    {
        Assert.Equal(0, Driver.WaitForExit());
        return End();
    }

    public void Dispose()
    {
        watch.Dispose();
        try
        {
            if (watch.Failure is { } failure)
                throw new XunitException($"{failure.Message}\n{DescribeScene()}", failure);
            CheckExceptions();
        }
        finally
        {
            End();
            folder.Delete(recursive: true);
        }
    }

    static T Read<T>(JsonElement json) => json.Deserialize<T>(JsonSerializerOptions.Web) ?? throw new JsonException($"{json}");

    void Start(string[] options)
    {
        string[] Default(string option, string value) => options.Contains(option) ? [] : [option, value];
        string[] defaults = [.. Default("--date", DefaultDate), .. Default("--seed", "1"), .. Default("--daily-gift", "false")];
        driver = new DriverProcess(place, ["--data", DataFolder, .. defaults, .. options]);
    }

    JsonElement Send(string command)
    {
        var answer = Try(command);
        Assert.True(answer.GetProperty("ok").GetBoolean(), $"\"{command}\" failed: {answer}");
        return answer;
    }

    void CheckExceptions()
    {
        if (!AllowsExceptions && driver is { HasExited: false } && See().Exceptions is [_, ..] reported)
            Assert.Fail($"The game reported:\n{string.Join("\n\n", reported)}");
    }

    string DescribeScene()
    {
        if (driver is not { HasExited: false })
            return "The game was not running.";

        var picture = Path.Combine(AppContext.BaseDirectory, "failures", $"{folder.Name}.png");
        var view = Shot(picture).See();
        return string.Join('\n', [$"On {view}", $"Picture: {picture}", $"State: {Send("state")}", .. view.Exceptions]);
    }

    GameRun End()
    {
        driver?.Dispose();
        driver = null;
        return this;
    }
}
