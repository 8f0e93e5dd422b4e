using SkiaSharp;

namespace Lexora.Engine;

sealed class BitmapSprite(string name, SKImage image) : Sprite(name)
{
    public override Vector2 Size => new(image.Width, image.Height);

    // An image still in its encoded form is decoded for each raster made of it, as a picture from a file is.
    public override void Paint(SKCanvas canvas, SKRect rect)
    {
        using var decoded = image.IsLazyGenerated ? image.ToRasterImage(ensurePixelData: true) : null;
        canvas.DrawImage(decoded ?? image, rect, Smooth);
    }
}
