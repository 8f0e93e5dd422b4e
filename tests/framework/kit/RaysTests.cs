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
