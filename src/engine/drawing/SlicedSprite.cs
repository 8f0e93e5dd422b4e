using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// Rasters another sprite at its natural size, then stretches its middle to fill the rectangle.
/// </summary>
sealed class SlicedSprite(Sprite source, Insets border) : Sprite(source.Name)
{
    public override Vector2 Size => source.Size;

    public override bool IsElastic => true;

    public override void Paint(SKCanvas canvas, SKRect rect)
    {
        using var image = source.ToImage((int)Size.X, (int)Size.Y);
        // At one pixel per unit, insets serve as positions: 10 either side of 64 leaves 10 to 54.
        var middle = new SKRectI((int)border.Left, (int)border.Top, (int)(Size.X - border.Right), (int)(Size.Y - border.Bottom));
        canvas.DrawImageNinePatch(image, middle, rect, SKFilterMode.Linear);
    }
}
