using System.Diagnostics;
using Quillory;

namespace Lexora.Bench;

/// <summary>From the start of the process until Home takes a press, with frames paced by real time as in the window.</summary>
static class StartBench
{
    /// <summary>How long the loader and Home's entrance are meant to take.</summary>
    const double IntendedSeconds = 2.2;

    const double MostSeconds = IntendedSeconds + 1;

    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    public static void Run(Report report)
    {
        using var process = Process.GetCurrentProcess();
        using var game = new BenchGame(passed: 0);
        var watch = Stopwatch.StartNew();
        for (var last = TimeSpan.Zero; GameProbe.Screen != PageId.HomePage || !BenchGame.CanTap("PlayButton");)
        {
            var now = watch.Elapsed;
            Stage.Step((float)(now - last).TotalSeconds);
            game.Frames.Draw();
            last = now;
            Thread.Sleep(Math.Max(0, (int)(now + FrameTime - watch.Elapsed).TotalMilliseconds));
        }

        var seconds = (TimeProvider.System.GetLocalNow() - process.StartTime).TotalSeconds;
        report.Heading("start");
        report.Check("Home is usable", $"after {seconds:F2} s", $"{MostSeconds} s", seconds <= MostSeconds);
    }
}
