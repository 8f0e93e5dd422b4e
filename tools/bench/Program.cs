using System.CommandLine;

namespace Lexora.Bench;

/// <summary>Runs the benchmarks named, or all of them. The exit code tells whether every target was met.</summary>
static class Program
{
    static readonly Dictionary<string, Func<TextWriter, bool>> Benchmarks = new()
    {
        ["scene"] = SceneBench.Run,
        ["word-grid"] = WordGridBench.Run,
    };

    static int Main(string[] args)
    {
        var names = new Argument<string[]>("benchmarks") { DefaultValueFactory = _ => [.. Benchmarks.Keys] };
        var command = new RootCommand("Measures Lexora. Build it in Release.") { names.AcceptOnlyFromAmong([.. Benchmarks.Keys]) };
        command.SetAction(line => line.GetRequiredValue(names).Count(name => !Benchmarks[name](Console.Out)));
        return command.Parse(args).Invoke();
    }
}
