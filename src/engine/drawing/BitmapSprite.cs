using SkiaSharp;

namespace Lexora.Engine;

sealed class BitmapSprite(string name, Lazy<SKImage> image) : Sprite(name)
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public override Vector2 Size => new(image.Value.Width, image.Value.Height);

    // A picture read from a file is decoded afresh for each raster made of it. Drawn as it is, its pixels and their
    // smaller copies would be kept in Skia's own cache, where rasters of other sizes seldom find them before they are
    // pushed out.
    public override void Paint(SKCanvas canvas, SKRect rect)
    {
        using var decoded = image.Value.IsLazyGenerated ? image.Value.ToRasterImage(ensurePixelData: true) : null;
        canvas.DrawImage(decoded ?? image.Value, rect, Smooth);
    }
}
