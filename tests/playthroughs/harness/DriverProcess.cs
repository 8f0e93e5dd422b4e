using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Lexora.Playthroughs;

/// <summary>One process of the driver, and the lines that go to and from it.</summary>
public sealed class DriverProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    /// <summary>
    /// A run lasts seconds and shares the machine with many others, so most of its time goes to compiling. These keep the
    /// runtime from compiling lukewarm code twice, from remapping what it compiles, and from spinning while it waits.
    /// </summary>
    static readonly Dictionary<string, string> ShortRunSettings = new()
    {
        ["DOTNET_TC_CallCountThreshold"] = "2000",
        ["DOTNET_EnableWriteXorExecute"] = "0",
        ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0",
        ["DOTNET_EnableDiagnostics"] = "0",
    };

    readonly Process process;
    readonly ConcurrentQueue<string> log = new();
    readonly BlockingCollection<string> answers = [];
    readonly Thread logReader;
    (int Commands, Predicate<TimeSpan> IsTime)? doom;

    public DriverProcess(params IEnumerable<string> arguments) : this(Place.Default, arguments) { }

    public DriverProcess(Place place, IEnumerable<string> arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [Path.Combine(AppContext.BaseDirectory, "Lexora.Drive.dll"), .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TZ"] = place.TimeZone, ["LANG"] = place.Locale, ["LC_ALL"] = place.Locale },
        };
        foreach (var (name, value) in ShortRunSettings)
            start.Environment[name] = value;
        process = Process.Start(start) ?? throw new InvalidOperationException("The driver did not start.");
        ReadLines(process.StandardOutput, answers.Add, answers.CompleteAdding);
        logReader = ReadLines(process.StandardError, log.Enqueue);
    }

    /// <summary>What the game has written to standard error so far.</summary>
    public string Log => string.Join('\n', log);

    public bool HasExited => process.HasExited;

    public JsonElement Ask(string command)
    {
        process.StandardInput.WriteLine(command);
        if (doom is { Commands: 0, IsTime: var isTime })
        {
            // Sleeping is too coarse to hit the middle of a save.
            for (var start = Stopwatch.GetTimestamp(); !isTime(Stopwatch.GetElapsedTime(start));)
                Thread.SpinWait(1);
            process.Kill();
            WaitForExit();
            throw new KilledException();
        }

        doom = doom is var (commands, moment) ? (commands - 1, moment) : null;
        return answers.TryTake(out var answer, Patience)
            ? JsonElement.Parse(answer)
            : throw new InvalidOperationException($"No answer to \"{command}\". The log:\n{Log}");
    }

    /// <summary>Lets so many commands pass, and kills the process during the next, which then throws.</summary>
    public void KillLater(int commands, Predicate<TimeSpan> isTime) => doom = (commands, isTime);

    /// <summary>Waits for the process to end by itself, and gives its exit code.</summary>
    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"The game did not end. The log:\n{Log}");
        logReader.Join();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        WaitForExit();
        process.Dispose();
    }

    // Threads of their own, as the pool starves when many tests block on their games at once.
    static Thread ReadLines(StreamReader reader, Action<string> take, Action? ended = null)
    {
        var thread = new Thread(() =>
        {
            while (reader.ReadLine() is { } line)
                take(line);

            ended?.Invoke();
        });
        thread.IsBackground = true;
        thread.Start();
        return thread;
    }
}
