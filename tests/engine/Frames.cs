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

    public static int LargestDifference(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        return a.Bytes.Zip(b.Bytes, (x, y) => Math.Abs(x - y)).Max();
    }
}
