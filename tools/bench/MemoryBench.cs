using System.Diagnostics;
using Lexora.Platform;
using Quillory;

namespace Lexora.Bench;

/// <summary>The process's memory while a new player solves level after level. A few frames a second are drawn.</summary>
static class MemoryBench
{
    const int Early = 50, Late = 500;
    const int MostMegabytes = 200;
    const double MostGrowth = 0.1;
    const string StatusFile = "/proc/self/status";

    static ReadOnlySpan<byte> PeakField => "VmHWM:"u8;

    public static void Run(Report report)
    {
        Settings.Overrides[nameof(ConfigHelper.UnlockQuotesLevel)] = $"{Late + 1}"; // its popup leads away from the levels
        using var game = new BenchGame(passed: 0);
        game.Tap("PlayButton");
        using var watch = new PeakWatch(); // once the server has opened its database
        var early = PeakAfterPlaying(game, Early);
        var late = PeakAfterPlaying(game, Late - Early);
        var growth = late / early - 1;
        report.Heading("memory at 1080 x 1920, with the local server");
        report.Check($"peak over {Late} levels", $"{late:F0} MB", $"{MostMegabytes} MB", late < MostMegabytes);
        report.Check($"growth since level {Early}", $"{growth:P1} from {early:F0} MB", $"{MostGrowth:P0}", growth <= MostGrowth);
        watch.Highest.Print(report, "at its highest");
        new MemorySample(Environment.WorkingSet).Print(report, $"after level {Late}");
    }

    static double PeakAfterPlaying(BenchGame game, int levels)
    {
        for (; levels > 0; levels--)
        {
            game.Solve();
            game.Tap("NextButton");
        }

        return PeakWorkingSet() / (double)(1 << 20);
    }

    // The same figure as the process's own, without loading what the game never does to read it.
    static long PeakWorkingSet()
    {
        if (!File.Exists(StatusFile))
            return PeakOfProcess();
        var peak = 0L;
        ProcLines.Read(StatusFile, ref peak, static (line, ref peak) => peak = line.StartsWith(PeakField) ? ProcLines.Bytes(line, PeakField.Length) : peak);
        return peak;
    }

    static long PeakOfProcess()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
