/*
 * Makes two rasters of a picture file and checks that Skia's global resource cache did not grow by
 * the decoded picture.
 */
using SkiaSharp;

namespace Lexora.Engine.Tests;

public class FileSpriteTests : StageTest
{
    [Fact]
    public void RastersOfAPictureFromAFileLeaveNoDecodedCopyInSkiasCache()
    {
        var sprite = Assets.Sprite("Emoji/coin");
        var decodedBytes = (long)sprite.Size.X * sprite.Size.Y * sizeof(uint);
        // The cache is shared by the whole process, so it is emptied before anything is measured.
        SKGraphics.PurgeResourceCache();

        using var small = sprite.ToImage(120, 120);
        using var large = sprite.ToImage(300, 300);
        using var pixels = SKBitmap.FromImage(large);

        Assert.True(SKGraphics.GetResourceCacheTotalBytesUsed() < decodedBytes / 2, "Skia keeps the decoded picture");
        Assert.Equal(255, pixels.GetPixel(150, 150).Alpha);
    }
}
