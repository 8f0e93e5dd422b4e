using SkiaSharp;
using Look = (float Sigma, Lexora.Engine.Color Tint, Lexora.Engine.Color Wash);
using Recipe = (float Sigma, Lexora.Engine.Color Tint, Lexora.Engine.Color Wash, SkiaSharp.SKRectI Viewport);
using Source = (int HashBelow, double Time);

namespace Lexora.Engine;

/// <summary>Frosted glass: blurs what lies behind it and lays a wash of colour over the result.</summary>
/// <remarks>
/// Only the reduction of what lies behind reads the screen, so only that is done in the frame; a worker blurs it and
/// doubles it into a pane meanwhile, and the glass shows its previous frost until the new one is ready.
/// </remarks>
public class Blur : Graphic
{
    const int Reduction = 6;
    const int BandRows = 64;

    // Movement behind the glass is hardly visible, and frosting it anew costs several frames' worth of drawing.
    const double RefreshInterval = 0.12;

    // Until its first frost is ready, a glass that shows no more of its own picture than this, as in the first frame of
    // a fade-in, lets what lies behind it through unblurred under its wash: no pixel then differs from the frost by more
    // than this share of the contrast that the blur smooths away.
    const float MostUnfrostedShare = 1 / 16f;

    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    // Every glass is frosted at the size of the screen, and on fresh memory the first frost takes several times as long:
    // the pane of the glass that went last is kept for the next one.
    static SKSurface? sparePane;

    // The frost that is shown lies in the pane; the next is painted in the free one, so that no worker writes to pixels
    // that are being drawn, and no pane is copied because its old picture is still in use.
    SKSurface? pane, freePane;
    SKImage? frosted;

    // A few rows of the frost doubled, while the glass fades. Its picture is the surface's own pixels rather than a copy,
    // so that each band is painted and drawn without either being copied.
    (SKSurface Surface, SKImage Image)? band;
    Recipe recipe;
    Source source;
    (Task<SKImage> Frost, SKSurface Pane, Recipe Recipe, Source Source)? painting;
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

    internal override bool ReadsBelow => isDue;

    /// <summary>Called on the worker with the pane that it is about to paint, so that a test can hold it there.</summary>
    internal static Action<SKSurface>? Painting { get; set; }

    internal override void Prepare(Painter painter)
    {
        if (painting is { } started && (started.Frost.IsCompleted || painter.IsStill))
        {
            Land();
            Invalidate();
        }

        if (isDue)
            return;

        // Glass on its way out frosts no more, and is often up beside whatever opens next.
        if (IsFrozen && painting is null && freePane is not null)
        {
            freePane.Dispose();
            freePane = null;
        }

        var wanted = RecipeFor(painter);
        var isStale = !IsFrozen && source.HashBelow != painter.HashBelow
            && (painter.IsStill || Time.RealNow - source.Time >= RefreshInterval);
        if (painting is { } coming ? coming.Recipe != wanted : frosted is null || recipe != wanted || isStale)
        {
            isDue = true;
            Invalidate();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (isDue)
            Frost(painter);
        if (painting is not null && !Fits(painter) && !MayGoUnfrosted(painter))
            Land();

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRect(painter.Rect);
        canvas.ResetMatrix();
        var paint = painter.Fill(Color.White.WithAlpha(painter.Color.A));
        paint.IsAntialias = false;

        // Where bands of the screen are painted side by side, each doubles its own part of the frost as it blends.
        if (!Fits(painter))
            DrawUnfrosted(painter);
        else if (painter.Color.A < 1 && !painter.IsDeferred)
            DrawFading(painter, paint);
        else
            canvas.DrawImage(frosted, painter.Viewport, SKSamplingOptions.Default, paint);

        canvas.Restore();
    }

    protected override void OnDisable()
    {
        if (painting is { } abandoned)
            Abandon(abandoned.Frost, abandoned.Pane);
        frosted?.Dispose();
        freePane?.Dispose();
        DisposeBand();
        if (pane is not null)
        {
            sparePane?.Dispose();
            sparePane = pane;
        }

        (frosted, pane, freePane, painting) = (null, null, null, null);
    }

    Recipe RecipeFor(Painter painter) => (Sigma, Color.WithAlpha(1), Wash, painter.Viewport);

    bool Fits(Painter painter) => frosted is not null && recipe == RecipeFor(painter);

    // Only while it lets some of what lies behind through, so that this is painted afresh wherever the glass is; and only
    // untinted, as the tint is the one part of the look that it cannot stand in for by blending over.
    bool MayGoUnfrosted(Painter painter) => !painter.IsStill && painter.Color is { R: 1, G: 1, B: 1, A: < 1 }
        && painter.Color.A * (1 - Wash.A) <= MostUnfrostedShare;

    // Kept at half the size: doubling its pixels is far cheaper than smoothing them all, and in a blur it cannot be seen.
    void Frost(Painter painter)
    {
        isDue = false;
        if (painting is not null)
            Land();

        var size = new SKSizeI((painter.Viewport.Width + 1) / 2, (painter.Viewport.Height + 1) / 2);
        var target = freePane is { } free && free.Canvas.DeviceClipBounds.Size == size ? free : TakePane(size);
        if (target != freePane)
            freePane?.Dispose();
        freePane = null;

        var small = Reduce(painter);
        var look = (Sigma, Color.WithAlpha(1), Wash);
        var mayWait = !painter.IsStill && (Fits(painter) || MayGoUnfrosted(painter));
        var frost = mayWait
            ? Workers.Run(() => PaintOnWorker(small, target, look))
            : Task.FromResult(Paint(small, target, look));
        painting = (frost, target, RecipeFor(painter), (painter.HashBelow, Time.RealNow));
        if (!mayWait)
            Land();
    }

    /// <summary>Shows the frost that was started last, once it is painted.</summary>
    void Land()
    {
        var (frost, painted, madeFor, madeFrom) = painting!.Value;
        painting = null;
        SKImage image;
        try
        {
            image = frost.GetAwaiter().GetResult();
        }
        catch
        {
            painted.Dispose();
            throw;
        }

        frosted?.Dispose();
        (frosted, freePane, pane, recipe, source) = (image, pane, painted, madeFor, madeFrom);
    }

    // Skia blends a picture that it doubles as it goes at a fraction of the speed of an unscaled one: doubling a band of
    // rows into memory that stays in the cache, and blending that, costs about a third less.
    void DrawFading(Painter painter, SKPaint paint)
    {
        var (view, area) = (painter.Viewport, painter.Canvas.DeviceClipBounds);
        if (band is not { } made || made.Surface.Canvas.DeviceClipBounds.Width < area.Width)
        {
            DisposeBand();
            var info = new SKImageInfo(Math.Max(view.Width, area.Width), BandRows, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
            var surface = SKSurface.Create(info);
            using var pixels = surface.PeekPixels();
            made = (band = (surface, SKImage.FromPixels(pixels))).Value;
        }

        for (var top = area.Top; top < area.Bottom; top += BandRows)
        {
            made.Surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -top));
            made.Surface.Canvas.DrawImage(frosted, view, SKSamplingOptions.Default);
            painter.Canvas.DrawImage(made.Image, area.Left, top, SKSamplingOptions.Default, paint);
        }
    }

    void DisposeBand()
    {
        band?.Image.Dispose();
        band?.Surface.Dispose();
        band = null;
    }

    // What lies behind, under the wash at the glass's opacity. Blending in any other way than over costs many times as much.
    void DrawUnfrosted(Painter painter)
    {
        var paint = painter.Fill(Wash.Faded(painter.Color.A));
        paint.IsAntialias = false;
        painter.Canvas.DrawRect(painter.Viewport, paint);
    }

    static SKSurface TakePane(SKSizeI size)
    {
        var spare = sparePane;
        sparePane = null;
        if (spare?.Canvas.DeviceClipBounds.Size == size)
            return spare;
        spare?.Dispose();
        return SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
    }

    static void Abandon(Task<SKImage> frost, SKSurface painted) => Workers.Track(frost.ContinueWith(done =>
    {
        if (done.IsCompletedSuccessfully)
            done.Result.Dispose();
        painted.Dispose();
    }));

    /// <summary>What lies behind the glass, small. Only this reads the screen, so only this must be done in the frame.</summary>
    static SKSurface Reduce(Painter painter)
    {
        var info = new SKImageInfo((int)Stage.Width / Reduction, (int)Stage.Height / Reduction);
        using var pixels = painter.Surface.PeekPixels();
        using var behind = SKImage.FromPixels(pixels);
        var small = SKSurface.Create(info);
        small.Canvas.DrawImage(behind, painter.Viewport, info.Rect, Bilinear);
        return small;
    }

    static SKImage PaintOnWorker(SKSurface small, SKSurface pane, Look look)
    {
        Painting?.Invoke(pane);
        return Paint(small, pane, look);
    }

    /// <summary>Blurs, tints and washes the reduction, and doubles it into the pane, which it then shows.</summary>
    static SKImage Paint(SKSurface small, SKSurface pane, Look look)
    {
        using (small)
        {
            using (var sharp = small.Snapshot())
            {
                using var filter = SKImageFilter.CreateBlur(look.Sigma / Reduction, look.Sigma / Reduction);
                using var paint = new SKPaint { ImageFilter = filter };
                small.Canvas.DrawImage(sharp, 0, 0, Bilinear, paint);
            }

            if (look.Tint != Color.White)
                small.Canvas.DrawColor(look.Tint, SKBlendMode.Modulate);
            small.Canvas.DrawColor(look.Wash, SKBlendMode.SrcOver);
            using var blurred = small.Snapshot();
            pane.Canvas.DrawImage(blurred, SKRect.Create(pane.Canvas.DeviceClipBounds.Size), Bilinear);
        }

        return pane.Snapshot();
    }
}
