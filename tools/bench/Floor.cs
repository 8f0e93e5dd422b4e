using SkiaSharp;

namespace Lexora.Bench;

/// <summary>The yardstick for the game's frames: the time in which Skia alone draws the trial scene on this machine.</summary>
sealed class Floor : IDisposable
{
    const int Frames = 200;

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo((int)Stage.Width, (int)Stage.Height));
    readonly DirectScene scene = new();

    /// <summary>The median in milliseconds, as the machine is now.</summary>
    public double Measure()
    {
        var times = new FrameTimes();
        while (times.Count < Frames)
            times.Measure(() => scene.Draw(surface.Canvas));

        return times.Median;
    }

    public void Dispose() => surface.Dispose();
}
