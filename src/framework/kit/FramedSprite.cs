using SkiaSharp;

namespace Nimbro;

/// <summary>A picture enlarged to cover a rounded shape of any size, and cut to it.</summary>
public sealed class FramedSprite(Sprite picture, Func<Vector2, SKRoundRect> shape) : Sprite(picture.Name)
{
    public FramedSprite(Sprite picture, float radius)
        : this(picture, size => new SKRoundRect(SKRect.Create(size.X, size.Y), radius))
    {
    }

    public override Vector2 Size => picture.Size;

    public override bool IsElastic => true;

    public override void Paint(SKCanvas canvas, SKRect rect)
    {
        using var frame = shape(new(rect.Width, rect.Height));
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
        frame.Offset(rect.Location);

        // Cut afterwards: under a soft clip, every layer of a drawing would add to the fringe. What lies outside the shape
        // is erased in the picture's own layer; a second layer for the shape would cost as many pixels again.
        canvas.SaveLayer(rect, null);
        picture.Paint(canvas, rect.AspectFill(new SKSize(Size.X, Size.Y)));
        canvas.ClipRoundRect(frame, SKClipOperation.Difference, antialias: true);
        canvas.DrawPaint(cut);
        canvas.Restore();
    }
}
