using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Frosted glass: blurs what lies behind it and lays a wash of colour over the result.</summary>
public class Blur : Graphic
{
    const int Reduction = 6;

    // Movement behind the glass is hardly visible, and frosting it anew costs several frames' worth of drawing.
    const double RefreshInterval = 0.12;

    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    SKSurface? frosted;
    (int HashBelow, int Version, SKRectI Viewport) source;
    double frostedAt;

    public float Sigma { get; set => Change(ref field, value); } = 10;

    public Color Wash { get; set => Change(ref field, value); } = Color.Clear;

    protected internal override void Draw(Painter painter)
    {
        if (!IsFresh(painter))
            Frost(painter);
        Renderer.RedrawWanted |= source.HashBelow != painter.HashBelow;

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(painter.Rect);
        canvas.ResetMatrix();
        var paint = painter.Fill(Color.White.WithAlpha(painter.Color.A));
        paint.IsAntialias = false;
        canvas.DrawSurface(frosted, painter.Viewport.Left, painter.Viewport.Top, paint);
        canvas.Restore();
    }

    internal override bool HidesWhatIsBehind(Painter painter) => Color.A >= 1 && IsFresh(painter);

    protected override void OnDisable()
    {
        frosted?.Dispose();
        frosted = null;
    }

    bool IsFresh(Painter painter) =>
        frosted is not null && source.Version == Version && source.Viewport == painter.Viewport
        && (source.HashBelow == painter.HashBelow || Time.RealNow - frostedAt < RefreshInterval);

    void Frost(Painter painter)
    {
        var view = painter.Viewport;
        if (frosted is null || source.Viewport != view)
        {
            frosted?.Dispose();
            frosted = SKSurface.Create(new SKImageInfo(view.Width, view.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        }

        using var small = ReduceAndBlur(painter);
        frosted.Canvas.DrawImage(small, SKRect.Create(view.Width, view.Height), Bilinear);
        (source, frostedAt) = ((painter.HashBelow, Version, view), Time.RealNow);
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
