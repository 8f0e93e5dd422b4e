using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Shows a sprite or a <see cref="Box"/>; without either, a plain rectangle of its colour.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    readonly SpriteView view = new();

    public Sprite? Sprite { get; set => Change(ref field, value); } = sprite;

    /// <summary>Fits the picture inside the rectangle instead of stretching it. Elastic sprites ignore this.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); } = true;

    public FillMode FillMode { get; set => Change(ref field, value); }

    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected internal override Rect Bounds => Node.Rect.Inflated(Sprite?.Bleed ?? 0);

    public void UseNaturalSize() => Node.Size = Sprite?.Size ?? Node.Size;

    protected internal override void Draw(Painter painter)
    {
        var rect = PictureRect(painter.Rect);
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;
        if (FillAmount >= 1)
        {
            view.Draw(painter, Sprite, rect, Gradient);
            return;
        }

        painter.Canvas.Save();
        view.Draw(painter, Sprite, CutToFill(painter.Canvas, rect), Gradient);
        painter.Canvas.Restore();
    }

    internal override bool HidesWhatIsBehind(Painter painter) =>
        (Sprite?.IsOpaque ?? true) && Color.A >= 1 && FillAmount >= 1 && Gradient is null
        && PictureRect(painter.Rect).Size == painter.Rect.Size;

    protected override Component CreateCopy() => new Image(Sprite)
    {
        Color = Color,
        Gradient = Gradient,
        KeepsAspect = KeepsAspect,
        FillMode = FillMode,
        FillAmount = FillAmount,
    };

    SKRect PictureRect(SKRect rect) =>
        KeepsAspect && Sprite is { IsElastic: false, Size: var size } ? rect.AspectFit(new SKSize(size.X, size.Y)) : rect;

    SKRect CutToFill(SKCanvas canvas, SKRect rect)
    {
        switch (FillMode)
        {
            case FillMode.Grow:
                return rect with { Right = rect.Left + MathF.Max(rect.Width * FillAmount, MathF.Min(rect.Height, rect.Width)) };
            case FillMode.Horizontal:
                canvas.ClipRect(rect with { Right = rect.Left + rect.Width * FillAmount });
                break;
            case FillMode.Vertical:
                canvas.ClipRect(rect with { Top = rect.Bottom - rect.Height * FillAmount });
                break;
            default:
                ClipToSector(canvas, rect);
                break;
        }

        return rect;
    }

    void ClipToSector(SKCanvas canvas, SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), -90, 360 * FillAmount, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
