using SkiaSharp;

namespace Nimbro.Tests;

public class FramedSpriteTests
{
    const int Side = 120;
    const float Radius = 40;

    // Overlapping fills, as a landscape has, so that a cut that let each of them blend at the edge would show.
    static readonly Sprite Picture = Sprite.Drawn("layered", new Vector2(Side), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true };
        canvas.DrawRect(SKRect.Create(Side, Side), paint);
        paint.Color = SKColors.Yellow;
        canvas.DrawRect(SKRect.Create(0, Side / 2, Side, Side / 2), paint);
    });

    [Fact]
    public void ThePictureIsCutToItsShapeAndWhatLayBeneathIsKept()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        surface.Canvas.Clear(SKColors.Blue);
        new FramedSprite(Picture, Radius).Paint(surface.Canvas, SKRect.Create(Side, Side));
        using var picture = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);

        var edge = pixels.GetPixel(11, 11); // on the curve of the top left corner
        Assert.Equal(
            [SKColors.Blue, SKColors.Blue, SKColors.Red, SKColors.Yellow],
            [pixels.GetPixel(1, 1), pixels.GetPixel(Side - 2, Side - 2), pixels.GetPixel(Side / 2, 10), pixels.GetPixel(Side / 2, Side - 10)]);
        Assert.True(edge.Red is > 0 and < 255 && edge.Blue is > 0 and < 255, $"{edge} is not a blend of the two");
    }
}
