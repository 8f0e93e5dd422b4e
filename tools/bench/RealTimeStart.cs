using System.Diagnostics;
using Quillory;

namespace Lexora.Bench;

/// <summary>
/// Runs the loader's frames at the window's pace until Home shows. In the window start-up takes real time, and what the
/// game does beside the frames meanwhile is done by the time the player can press anything.
/// </summary>
static class RealTimeStart
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1 / 60.0);

    public static void Run(BenchGame game)
    {
        var watch = Stopwatch.StartNew();
        while (GameProbe.Screen != PageId.HomePage || !(BenchGame.CanTap("PlayButton") || GameProbe.Popups.Any()))
        {
            var next = watch.Elapsed + FrameTime;
            game.Frames.Run(1);
            Thread.Sleep(Math.Max(0, (int)(next - watch.Elapsed).TotalMilliseconds));
        }
    }
}
