/*
 * Works out the rectangle that a picture takes up, from its aspect and fill, and leaves the choice
 * between a raster and direct painting to its SpriteView. Prepare makes that choice and Draw
 * carries it out, so Prepare must come first in a frame; both take the rectangle from IsToBeSeen
 * and so agree on it. Partial fills other than Grow clip the canvas around the whole picture.
 */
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

    /// <summary>
    /// Empty while the fill is partial, under a gradient, or until the view can show the current
    /// sprite, as what lies behind may be visible then.
    /// </summary>
    internal override Rect SolidPart => FillAmount < 1 || Gradient is not null || !view.ShowsSprite ? default : Sprite switch
    {
        BoxSprite box => Painter.ToLocal(box.SolidPartOf(Painter.ToRect(Node.Rect))),
        null or { IsOpaque: true } => Painter.ToLocal(PictureRect(Painter.ToRect(Node.Rect))),
        _ => default,
    };

    public void UseNaturalSize() => Node.Size = Sprite?.Size ?? Node.Size;

    internal override void Prepare(Painter painter)
    {
        // A new choice, such as a worker's raster that has become ready, alters the picture
        // without any property changing, so it must be reported here.
        if (IsToBeSeen(painter, out var rect) && view.Prepare(painter, Sprite, rect, Gradient))
            Invalidate();
    }

    internal override bool PaintAhead(Painter painter) =>
        !IsToBeSeen(painter, out var rect) || view.PaintAhead(painter, Sprite, rect, Gradient);

    protected internal override void Draw(Painter painter)
    {
        if (!IsToBeSeen(painter, out var rect))
            return;
        if (FillAmount >= 1 || FillMode == FillMode.Grow)
        {
            view.Draw(painter, rect);
            return;
        }

        // The restore also undoes the matrix that the view may leave changed.
        painter.Canvas.Save();
        ClipToFill(painter.Canvas, rect);
        view.Draw(painter, rect);
        painter.Canvas.Restore();
    }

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

    bool IsToBeSeen(Painter painter, out SKRect rect)
    {
        rect = PictureRect(painter.Rect);
        // No narrower than the height, unless the whole picture is: 200 by 20 at 0.05 gives a
        // width of 20 rather than 10, which leaves room for round ends.
        if (FillMode == FillMode.Grow)
            rect.Right = rect.Left + MathF.Max(rect.Width * FillAmount, MathF.Min(rect.Height, rect.Width));
        return FillAmount > 0 && rect is { Width: > 0, Height: > 0 };
    }

    void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        switch (FillMode)
        {
            case FillMode.Horizontal:
                canvas.ClipRect(rect with { Right = rect.Left + rect.Width * FillAmount });
                break;
            case FillMode.Vertical:
                // On the canvas y points down, so moving the top edge keeps the lower part.
                canvas.ClipRect(rect with { Top = rect.Bottom - rect.Height * FillAmount });
                break;
            default:
                ClipToSector(canvas, rect);
                break;
        }
    }

    void ClipToSector(SKCanvas canvas, SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        // The oval is three times the picture's size, so its curve passes outside the corners and
        // only the straight sides of the sector cut. The angle -90 is the top; an amount of 0.25
        // sweeps 90 degrees from there to the right.
        builder.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), -90, 360 * FillAmount, forceMoveTo: false);
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
