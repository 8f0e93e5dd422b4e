using SkiaSharp;

namespace Lexora.Engine.Tests;

/// <summary>Drawing as a window does, frame after frame, and comparing what it drew.</summary>
static class Frames
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Draws until every raster and frost has come and is in use.</summary>
    public static void Settle(Renderer renderer)
    {
        for (var pass = 0; pass < 3; pass++)
        {
            renderer.Render();
            Workers.WaitUntilIdle(Patience);
        }
    }

    /// <summary>The share of pixels in which some channel differs by more than a rounding.</summary>
    public static double ShareDiffering(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        var one = a.GetPixelSpan();
        var other = b.GetPixelSpan();
        var differing = 0;
        for (var i = 0; i < one.Length; i += 4)
        {
            for (var channel = i; channel < i + 4; channel++)
            {
                if (Math.Abs(one[channel] - other[channel]) > 2)
                {
                    differing++;
                    break;
                }
            }
        }

        return differing / (one.Length / 4.0);
    }

    public static int LargestDifference(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        return a.Bytes.Zip(b.Bytes, (x, y) => Math.Abs(x - y)).Max();
    }
}
