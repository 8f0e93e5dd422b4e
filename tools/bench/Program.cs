using System.CommandLine;
using System.Diagnostics;
using Lexora.Desktop;

namespace Lexora.Bench;

/// <summary>Runs the benchmarks named, or all of them. The exit code is the number of targets that were missed.</summary>
static class Program
{
    static readonly Dictionary<string, Action<Report>> Benchmarks = new()
    {
        ["scene"] = SceneBench.Run,
        ["frames"] = FrameBench.Run,
        ["themes"] = ThemeBench.Run,
        ["start"] = StartBench.Run,
        ["levels"] = LevelBench.Run,
        ["memory"] = MemoryBench.Run,
        ["word-grid"] = WordGridBench.Run,
        ["openings"] = OpeningBench.Run,
        ["server"] = ServerBench.Run,
    };

    static int Main(string[] args)
    {
        var names = new Argument<string[]>("benchmarks") { DefaultValueFactory = _ => [.. Benchmarks.Keys] };
        var command = new RootCommand("Measures Lexora. Build it in Release.") { names.AcceptOnlyFromAmong([.. Benchmarks.Keys]) };
        command.SetAction(line => line.GetRequiredValue(names) is [var only] ? Run(only) : line.GetRequiredValue(names).Sum(RunApart));
        var parsed = command.Parse(args);
        return UsageMistake.IsTold(parsed) ? 1 : parsed.Invoke();
    }

    static int Run(string name)
    {
        var report = new Report(Console.Out);
        Console.SetOut(TextWriter.Null); // the game's log
        Benchmarks[name](report);
        return report.Missed;
    }

    // The game's state is process-wide, and start-up and memory can only be measured in a fresh process.
    static int RunApart(string name)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var process = Process.Start(dotnet, [typeof(Program).Assembly.Location, name]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
