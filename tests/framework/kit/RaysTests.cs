using SkiaSharp;

namespace Nimbro.Tests;

public class RaysTests : FrameworkTest
{
    const float MiddlePixels = 8;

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

    /// <summary>Large enough to be worked out by the crew, too small for the frame to be painted in bands.</summary>
    [Fact]
    public void AFanThatTurnsAllocatesNothingOnceWarm()
    {
        var fan = Staged(new Rays().Colored(Palette.Gold).Sized(700));
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        var renderer = new Renderer(surface);
        var allocated = new long[4];
        for (var frame = 0; frame < allocated.Length; frame++)
        {
            fan.Node.Rotation += 3;
            Frames();
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Render();
            allocated[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated[^1]);
    }

    /// <summary>A frame of the window, which like the game's waits for the workers.</summary>
    static void Draw(Renderer renderer)
    {
        Frames();
        renderer.Render();
        Workers.WaitUntilIdle(Patience);
    }

    // A turned fan is worked out pixel by pixel; Skia draws the beams' outline under the same node for comparison. In the
    // middle, where the beams are finer than pixels, the two blur them differently.
    [Theory]
    [InlineData(7, 1, 1, 0, 1080)]
    [InlineData(-100, 1.3f, 1.3f, 0, 1080)]
    [InlineData(30, -1, 1, 0, 1080)]
    [InlineData(15, 1, 1, 0, 540)]
    [InlineData(50, 1, 1, 420, 1080)]
    [InlineData(20, 1, 1, 0, 1080, 0.4f)]
    public void ATurnedFanLooksAsItsOutlineDrawn(float degrees, float scaleX, float scaleY, float x, int width, float fade = 1)
    {
        var fan = Staged(new Rays().Colored(Palette.Gold).Sized(400).At(x, 300).Rotated(degrees));
        fan.Node.Scale = new(scaleX, scaleY);
        // A fan that fades after it was drawn keeps the pixels that it worked out, and must still fade.
        Stage.Capture(width, width * 16 / 9).Dispose();
        fan.Node.Alpha = fade;
        using var drawn = Stage.Capture(width, width * 16 / 9);
        fan.Node.Destroy();
        var outline = Staged(new Drawing(DrawOutline).Sized(400).At(x, 300).Rotated(degrees).Faded(fade));
        outline.Node.Scale = new(scaleX, scaleY);
        using var outlined = Stage.Capture(width, width * 16 / 9);

        var pixelsPerUnit = width / Stage.Width;
        var middle = (Stage.Size / 2 + new Vector2(x, -300)) * pixelsPerUnit;
        var (largest, mean) = Difference(outlined, drawn, (middle, MiddlePixels));
        Assert.True(largest <= 24 && mean <= 0.03, $"largest {largest}, mean {mean:F3}");
    }

    static void DrawOutline(Painter painter)
    {
        using var gold = SKColorFilter.CreateBlendMode(Palette.Gold, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = gold, Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * painter.Color.A)) };
        painter.Canvas.SaveLayer(paint);
        Rays.Still.Paint(painter.Canvas, painter.Rect);
        painter.Canvas.Restore();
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

    /// <summary>Between the channels of two pictures, but for those of the pixels within a circle.</summary>
    static (int Largest, double Mean) Difference(SKImage first, SKImage second, (Vector2 Centre, float Radius) spared = default)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        var one = a.GetPixelSpan();
        var other = b.GetPixelSpan();
        var (largest, total, counted) = (0, 0L, 0);
        for (var i = 0; i < one.Length; i++)
        {
            var pixel = i / sizeof(uint);
            if (Vector2.Distance(new(pixel % a.Width + 0.5f, pixel / a.Width + 0.5f), spared.Centre) < spared.Radius)
                continue;
            var difference = Math.Abs(one[i] - other[i]);
            (largest, total, counted) = (Math.Max(largest, difference), total + difference, counted + 1);
        }

        return (largest, (double)total / counted);
    }
}
