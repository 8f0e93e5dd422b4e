using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Frosted glass: blurs what lies behind it and lays a wash of colour over the result.</summary>
public class Blur : Graphic
{
    const int Reduction = 6;

    // Movement behind the glass is hardly visible, and frosting it anew costs several frames' worth of drawing.
    const double RefreshInterval = 0.12;

    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    // Every glass is frosted at the size of the screen, and on fresh memory the first frost takes several times as long:
    // the pane of the glass that went last is kept for the next one.
    static SKSurface? sparePane;

    SKSurface? pane;
    SKImage? frosted;
    (float Sigma, Color Tint, Color Wash, SKRectI Viewport) recipe;
    (int HashBelow, double Time) source;
    bool isDue;

    public float Sigma { get; set => Change(ref field, value); } = 10;

    public Color Wash { get; set => Change(ref field, value); } = Color.Clear;

    /// <summary>
    /// Keeps the frost that it has, whatever changes behind. Glass on its way out need not follow what it uncovers, and
    /// frosting costs more than the rest of such a frame.
    /// </summary>
    public bool IsFrozen { get; set; }

    /// <summary>Takes in what the blur reaches, so that this is painted afresh before it is frosted.</summary>
    protected internal override Rect Bounds => Node.Rect.Inflated(3 * Sigma);

    internal override Rect SolidPart => isDue ? default : Node.Rect;

    internal override void Prepare(Painter painter)
    {
        var isStale = !IsFrozen && source.HashBelow != painter.HashBelow
            && (painter.IsStill || Time.RealNow - source.Time >= RefreshInterval);
        if (!isDue && (frosted is null || isStale || recipe != RecipeFor(painter)))
        {
            isDue = true;
            Invalidate();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (isDue)
            Frost(painter);

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(painter.Rect);
        canvas.ResetMatrix();
        var paint = painter.Fill(Color.White.WithAlpha(painter.Color.A));
        paint.IsAntialias = false;
        canvas.DrawImage(frosted, painter.Viewport, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    protected override void OnDisable()
    {
        frosted?.Dispose();
        if (pane is not null)
        {
            sparePane?.Dispose();
            sparePane = pane;
        }

        (frosted, pane) = (null, null);
    }

    (float, Color, Color, SKRectI) RecipeFor(Painter painter) => (Sigma, Color.WithAlpha(1), Wash, painter.Viewport);

    // Kept at half the size: doubling its pixels is far cheaper than smoothing them all, and in a blur it cannot be seen.
    void Frost(Painter painter)
    {
        var (width, height) = ((painter.Viewport.Width + 1) / 2, (painter.Viewport.Height + 1) / 2);
        frosted?.Dispose();
        if (pane is null || recipe.Viewport != painter.Viewport)
        {
            pane?.Dispose();
            pane = TakePane(width, height);
        }

        using var small = ReduceAndBlur(painter);
        pane.Canvas.DrawImage(small, SKRect.Create(width, height), Bilinear);
        (frosted, recipe, source, isDue) = (pane.Snapshot(), RecipeFor(painter), (painter.HashBelow, Time.RealNow), false);
    }

    static SKSurface TakePane(int width, int height)
    {
        var spare = sparePane;
        sparePane = null;
        if (spare?.Canvas.DeviceClipBounds.Size == new SKSizeI(width, height))
            return spare;
        spare?.Dispose();
        return SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
    }

    SKImage ReduceAndBlur(Painter painter)
    {
        var info = new SKImageInfo((int)Stage.Width / Reduction, (int)Stage.Height / Reduction);
        using var pixels = painter.Surface.PeekPixels();
        using var behind = SKImage.FromPixels(pixels);
        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(behind, painter.Viewport, info.Rect, Bilinear);

        using var sharp = surface.Snapshot();
        using var filter = SKImageFilter.CreateBlur(Sigma / Reduction, Sigma / Reduction);
        using var paint = new SKPaint { ImageFilter = filter };
        surface.Canvas.DrawImage(sharp, 0, 0, Bilinear, paint);
        surface.Canvas.DrawColor((SKColor)Color.WithAlpha(1), SKBlendMode.Modulate);
        surface.Canvas.DrawColor((SKColor)Wash, SKBlendMode.SrcOver);
        return surface.Snapshot();
    }
}
