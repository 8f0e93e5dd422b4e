using SkiaSharp;

namespace Nimbro;

/// <summary>Beams of light that fade out from the centre of the node.</summary>
public sealed class Rays : Graphic
{
    internal const int Count = 16;
    internal const float Radius = 100;

    /// <summary>Half of a beam's breadth, in the angle between two beams.</summary>
    internal const float HalfBreadth = 0.22f;

    // A fan that is not turned is copied from a raster of half its size: scaling costs a third of shading, and the soft
    // beams lose nothing by it.
    const float StillReduction = 2;

    // A large fan, such as the glow around an arch, is kept smaller still: its raster in colour then holds no more than
    // the light alone would at half size, and its beams are too faint and soft to show it.
    const int MostStillSide = 520;

    static readonly SKShader Fade = SKShader.CreateRadialGradient(
        default, Radius, [Color.White, Color.White.WithAlpha(0)], SKShaderTileMode.Clamp);

    static readonly SKPath Beams = BuildBeams();

    (Color Tint, SKShader Fade)? tinting;
    (int Side, Color Tint, SKImage Image)? still;
    (int Side, Color Tint, Task<SKImage> Raster)? painting;
    RayPixels? pixels;
    long? unturnedSince;
    (long Frame, SKMatrix Pose, SKRect Rect, bool IsMoving) seen;

    /// <summary>The same beams as a picture. Small ones that never turn are much cheaper to copy than to draw.</summary>
    public static Sprite Still { get; } = Sprite.Drawn(nameof(Rays), new(2 * Radius), canvas => DrawAtRest(canvas, Fade));

    protected override void Draw(Painter painter)
    {
        var tint = Color.WithAlpha(1);
        if (tinting?.Tint != tint)
        {
            tinting?.Fade.Dispose();
            tinting = (tint, FadeOf(tint));
        }

        // Only once it has stayed unturned for a frame, so that no fan that starts to spin has a raster made for it.
        if (painter.Canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 })
            unturnedSince = null;
        else if ((unturnedSince ??= Time.Frame) < Time.Frame && StillRaster(painter, tint) is { } raster)
        {
            painter.Release(pixels);
            pixels = null;
            DrawStill(painter, raster);
            return;
        }

        painter.Canvas.Translate(painter.Rect.MidX, painter.Rect.MidY);
        painter.Canvas.Scale(painter.Rect.Width / (2 * Radius));
        // Skia draws only a fan that its node squeezes out of round.
        if (RayPixels.Fits(painter.Canvas.TotalMatrix))
        {
            (pixels ??= new()).Draw(painter);
            return;
        }

        var paint = painter.Fill(painter.Color);
        paint.Shader = tinting.Value.Fade;
        painter.Canvas.DrawPath(Beams, paint);
    }

    // In its colour: Skia scales a picture of the light alone with the colour laid on at several times the cost, which
    // put about 7 ms on every frame of a reward's arch.
    void DrawStill(Painter painter, SKImage raster)
    {
        var sampling = painter.ResamplingFor(IsMoving(painter));
        painter.Canvas.DrawImage(raster, painter.Rect, sampling, painter.Fill(Color.White.WithAlpha(painter.Color.A)));

        // Painted again in the next frame, so that it is smooth once it stops.
        if (sampling.Filter == SKFilterMode.Nearest)
            Invalidate();
    }

    /// <summary>Whether it moved since it was last painted. Painting happens once for each area, so once a frame counts.</summary>
    bool IsMoving(Painter painter)
    {
        var (pose, rect) = (painter.Canvas.TotalMatrix, painter.Rect);
        if (seen.Frame != Time.Frame)
            seen = (Time.Frame, pose, rect, !seen.Pose.Equals(pose) || seen.Rect != rect);
        return seen.IsMoving;
    }

    protected override void OnDisable()
    {
        still?.Image.Dispose();
        pixels?.Dispose();
        Abandon(painting?.Raster);
        (still, painting, pixels, unturnedSince, seen) = (null, null, null, null, default);
    }

    static void Abandon(Task<SKImage>? raster) =>
        raster?.ContinueWith(static painted => painted.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    static SKShader FadeOf(Color tint) =>
        SKShader.CreateRadialGradient(default, Radius, [tint, tint.WithAlpha(0)], SKShaderTileMode.Clamp);

    /// <summary>
    /// The raster of the fan at rest, or null while a worker paints it: the edges of so many long beams take longer to
    /// find than a frame can spare. It is made at the size at rest, so that a fan that zooms in is painted once.
    /// </summary>
    SKImage? StillRaster(Painter painter, Color tint)
    {
        var side = Math.Clamp((int)MathF.Ceiling(painter.Rect.Width * Stage.PixelsPerUnit / StillReduction), 1, MostStillSide);
        if (still is { } made && made.Side == side && made.Tint == tint)
            return made.Image;
        if (painting is not { } started || started.Side != side || started.Tint != tint)
        {
            Abandon(painting?.Raster);
            painting = (side, tint, Workers.Run(() => Paint(side, tint)));
            return null;
        }

        if (!started.Raster.IsCompletedSuccessfully)
            return null;
        still?.Image.Dispose();
        (still, painting) = ((side, tint, started.Raster.Result), null);
        return still.Value.Image;
    }

    static SKImage Paint(int side, Color tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var fade = FadeOf(tint);
        surface.Canvas.Scale(side / (2 * Radius));
        DrawAtRest(surface.Canvas, fade);
        return surface.Snapshot();
    }

    /// <summary>The fan in a square of twice its radius, from the top left.</summary>
    static void DrawAtRest(SKCanvas canvas, SKShader fade)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        canvas.Translate(Radius, Radius);
        canvas.DrawPath(Beams, paint);
    }

    static SKPath BuildBeams()
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < Count; i++)
        {
            builder.MoveTo(0, 0);
            builder.LineTo(Tip(i - HalfBreadth));
            builder.LineTo(Tip(i + HalfBreadth));
            builder.Close();
        }

        return builder.Detach();
    }

    static SKPoint Tip(float beam) => new(Radius * float.SinPi(2 * beam / Count), Radius * float.CosPi(2 * beam / Count));
}
