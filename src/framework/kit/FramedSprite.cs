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
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstIn };
        frame.Offset(rect.Location);

        // Cut afterwards: under a soft clip, every layer of a drawing would add to the fringe.
        canvas.SaveLayer(rect, null);
        picture.Paint(canvas, rect.AspectFill(new SKSize(Size.X, Size.Y)));
        canvas.SaveLayer(rect, cut);
        cut.BlendMode = SKBlendMode.SrcOver;
        canvas.DrawRoundRect(frame, cut);
        canvas.Restore();
        canvas.Restore();
    }
}
