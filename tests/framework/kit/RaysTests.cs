using SkiaSharp;

namespace Nimbro.Tests;

public class RaysTests : FrameworkTest
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void AStillFanCopiedFromItsRasterLooksAsOneThatIsDrawn()
    {
        // A sixteenth of a turn brings every beam where its neighbour was, but a turned fan is drawn beam by beam.
        var still = Staged(new Rays().Colored(Palette.Gold).Faded(0.2f).Sized(1400).At(0, 300));
        using var copied = Settled();
        still.Node.Rotation = 360f / 16;
        using var drawn = Settled();

        var (largest, mean) = Difference(copied, drawn);
        Assert.True(largest <= 32 && mean <= 0.25, $"largest {largest}, mean {mean:F2}");
    }

    [Fact]
    public void AFanThatZoomsAcrossTheScreenIsSmoothOnceItStops()
    {
        var fan = Staged(new Rays().Colored(Palette.Gold).Sized(1400));
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var renderer = new Renderer(surface);
        for (var frame = 0; frame < 3; frame++)
            Draw(renderer);

        // Most of the screen changes in each of these frames, as while a popup zooms in.
        foreach (var scale in (float[])[0.6f, 0.8f, 0.95f, 1.05f, 1, 1, 1])
        {
            fan.Node.SetScale(scale);
            Draw(renderer);
        }

        using var shown = surface.Snapshot();
        using var still = Stage.Capture(540, 960);
        var (largest, mean) = Difference(shown, still);
        Assert.True(largest <= 2, $"largest {largest}, mean {mean:F2}");
    }

    /// <summary>A frame of the window, which like the game's waits for the workers.</summary>
    static void Draw(Renderer renderer)
    {
        Frames();
        renderer.Render();
        Workers.WaitUntilIdle(Patience);
    }

    /// <summary>Draws for a few frames, until any raster has come.</summary>
    static SKImage Settled()
    {
        for (var pass = 0; pass < 3; pass++)
        {
            Stage.Capture().Dispose();
            Workers.WaitUntilIdle(Patience);
            Frames();
        }

        return Stage.Capture();
    }

    static (int Largest, double Mean) Difference(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        var differences = a.Bytes.Zip(b.Bytes, (x, y) => Math.Abs(x - y)).ToList();
        return (differences.Max(), differences.Average());
    }
}
