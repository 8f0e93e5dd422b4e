using SkiaSharp;

namespace Lexora.Engine;

sealed class BitmapSprite(string name, Lazy<SKImage> image) : Sprite(name)
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public override Vector2 Size => new(image.Value.Width, image.Value.Height);

    public override void Paint(SKCanvas canvas, SKRect rect) => canvas.DrawImage(image.Value, rect, Smooth);
}
