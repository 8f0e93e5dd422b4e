using SkiaSharp;

namespace Quillory.Tests;

/// <summary>How bright the screen is where no popup's panel stands: the band along its bottom.</summary>
public static class ScreenLight
{
    const int BandHeight = 120;

    /// <summary>The mean of the band's channels, from 0 to 255.</summary>
    public static double AlongTheBottom()
    {
        using var shot = Stage.Capture();
        using var pixels = SKBitmap.FromImage(shot);
        var total = 0L;
        for (var y = pixels.Height - BandHeight; y < pixels.Height; y += 4)
        {
            for (var x = 0; x < pixels.Width; x += 4)
            {
                var pixel = pixels.GetPixel(x, y);
                total += pixel.Red + pixel.Green + pixel.Blue;
            }
        }

        return total / 3.0 / (BandHeight / 4 * (pixels.Width / 4));
    }
}
