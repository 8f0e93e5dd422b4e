using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// Shows a sprite the cheapest way that looks right. At rest, a raster of exactly its size, tint and turn on screen is
/// copied pixel for pixel. While one of these is changing, or a worker is still painting, a raster at hand is resampled;
/// a box with none at hand is painted directly. No frame waits for a worker's painting.
/// </summary>
sealed class SpriteView
{
    const float MostEnlargement = 1.35f;

    static readonly Sprite Plain = new Box(Color.White);

    (long Pass, Sprite? Sprite, Vector2 Size, Matrix3x2 Pose, Color Tint) last;
    RasterKey source, requested;
    (Color Tint, Matrix3x2 Turn)? aheadPose;
    Choice choice;
    (Color Tint, SKColorFilter? Filter) tinting = (Color.White, null);

    /// <summary>False while a worker paints the first raster of the sprite.</summary>
    public bool ShowsSprite => choice.IsDirect || (choice.Raster is not null && source.Sprite == last.Sprite);

    /// <summary>Decides how to draw this frame. Returns whether that differs from the last one.</summary>
    public bool Prepare(Painter painter, Sprite? sprite, SKRect rect, Gradient? gradient)
    {
        var (before, size, tint) = (last, new Vector2(rect.Width, rect.Height), painter.Color.WithAlpha(1));
        last = (RasterCache.Pass, sprite, size, painter.Matrix with { Translation = default }, tint);
        var wasShown = before.Pass == last.Pass - 1;
        if (painter.IsStill)
            before = last;

        var isResizing = wasShown && before.Sprite == sprite && before.Size != size;
        var previous = choice;

        // A raster chosen in an earlier pass may have been freed since, so a failure below must not leave it to be drawn.
        choice = default;
        if (IsPaintedDirectly(sprite, size, gradient, isResizing))
        {
            choice = new(IsDirect: true);
            return choice != previous;
        }

        var wanted = RasterKey.For(sprite ?? Plain, size, painter.PixelScale, gradient);
        var isAtRest = before.Pose == last.Pose && before.Size == size;
        var raster = Obtain(isAtRest || RasterCache.Find(wanted) is not null ? wanted : Stopgap(wanted, size), painter, wasShown);
        choice = raster is not null ? Finish(painter, raster, rect, source == wanted, isAtRest, !wasShown || before.Tint == tint)
            : sprite is BoxSprite && gradient is null ? new(IsDirect: true, WithRim: true)
            : default;

        // Coming to rest changes the choice, so that a picture resampled coarsely in motion is painted again smoothly.
        if (choice is { Raster: not null, IsExact: false } && !isAtRest)
            choice = choice with { IsMoving = true };
        return choice != previous;
    }

    /// <summary>
    /// Has a worker paint the raster that a view of the sprite would copy at rest, and whatever it is made from; returns
    /// whether that is painted. A box looks the same painted directly meanwhile, so it is not waited for. One whose tint or
    /// turn has changed since it was last asked about is drawn from its plain raster while it changes, so that is all it
    /// waits for: a picture that changes in every frame would otherwise never be ready.
    /// </summary>
    public bool PaintAhead(Painter painter, Sprite? sprite, SKRect rect, Gradient? gradient)
    {
        var size = new Vector2(rect.Width, rect.Height);
        if (IsPaintedDirectly(sprite, size, gradient, isResizing: false))
            return true;

        var (tint, turn) = (painter.Color.WithAlpha(1), painter.Turn);
        var isChanging = aheadPose is { } before && before != (tint, turn);
        aheadPose = (tint, turn);
        var plain = RasterKey.For(sprite ?? Plain, size, painter.PixelScale, gradient);
        var onScreen = size * painter.PixelScale;
        var key = isChanging ? plain
            : plain.Width + 1 >= onScreen.X && plain.Height + 1 >= onScreen.Y ? plain with { Tint = tint, Turn = turn }
            : plain with { Tint = tint };
        if (RasterCache.Find(key) is not null)
            return true;
        RasterCache.BakeAhead(key);
        return sprite is BoxSprite && gradient is null;
    }

    /// <summary>May leave the canvas with another matrix.</summary>
    public void Draw(Painter painter, SKRect rect)
    {
        if (choice.Raster is { } raster)
            DrawRaster(painter, raster, rect);
        else if (choice.IsDirect && last.Sprite is BoxSprite box)
            box.Paint(painter.Canvas, rect, PaintFor(painter), painter.Color.A, choice.WithRim);
        else if (choice.IsDirect)
            painter.Canvas.DrawRect(rect, painter.Fill(painter.Color));
    }

    static bool IsPaintedDirectly(Sprite? sprite, Vector2 size, Gradient? gradient, bool isResizing) =>
        gradient is null && (sprite is null || (sprite is BoxSprite box && (isResizing || box.IsBetterPaintedAt(size))));

    RasterKey Stopgap(in RasterKey wanted, Vector2 size)
    {
        var isSamePicture = source with { Width = wanted.Width, Height = wanted.Height } == wanted;
        if (isSamePicture && source.Width * MostEnlargement >= wanted.Width && source.Height * MostEnlargement >= wanted.Height)
            return source;

        // What is growing will most likely come to rest at its unscaled size.
        var atRest = RasterKey.For(wanted.Sprite, size, new Vector2(Stage.PixelsPerUnit), wanted.Gradient);
        return atRest.Width * MostEnlargement >= wanted.Width ? atRest : wanted;
    }

    /// <summary>
    /// Makes that raster the source; or asks a worker for it and keeps what was shown meanwhile. Only a still picture,
    /// and a box under a gradient, which cannot be painted directly meanwhile, wait for it here.
    /// </summary>
    SKImage? Obtain(in RasterKey key, Painter painter, bool wasShown)
    {
        var mustWait = painter.IsStill || key is { Sprite: BoxSprite, Gradient: not null };
        if ((mustWait ? RasterCache.GetOrBake(key) : Ready(key)) is { } raster)
        {
            source = key;
            return raster;
        }

        if (!wasShown && source.Sprite != key.Sprite)
            source = default;
        return RasterCache.Find(source);
    }

    /// <summary>The raster if it is made; if not, a worker is asked for it.</summary>
    SKImage? Ready(in RasterKey key)
    {
        if (RasterCache.Find(key) is { } raster)
            return raster;

        // One at a time, or a window being resized would queue a landscape for every size on the way.
        if (!RasterCache.IsBaking(requested))
            RasterCache.BakeAhead(requested = key);
        return null;
    }

    /// <summary>
    /// Tinting and turning cost many times what copying does, so they are done once when they hold still, by a worker.
    /// Until it is done, the source is tinted and turned as it is drawn.
    /// </summary>
    Choice Finish(Painter painter, SKImage raster, SKRect rect, bool isRightSize, bool isAtRest, bool keepsTint)
    {
        var key = keepsTint ? source with { Tint = last.Tint } : source;
        var onScreen = new Vector2(rect.Width, rect.Height) * painter.PixelScale;
        var fits = isRightSize && key.Width + 1 >= onScreen.X && key.Height + 1 >= onScreen.Y;
        if (fits && painter.Turn is var turn && (turn.IsIdentity || isAtRest))
        {
            return ReadyOrNow(key with { Turn = turn }, painter) is { } exact
                ? new(Raster: exact, IsExact: true, IsTinted: keepsTint)
                : new(Raster: raster);
        }

        return ReadyOrNow(key, painter) is { } tinted ? new(Raster: tinted, IsTinted: keepsTint) : new(Raster: raster);
    }

    SKImage? ReadyOrNow(in RasterKey key, Painter painter) => painter.IsStill ? RasterCache.GetOrBake(key) : Ready(key);

    void DrawRaster(Painter painter, SKImage raster, SKRect rect)
    {
        var paint = PaintFor(painter);
        if (choice.IsExact)
        {
            var centre = Vector2.Transform(new(rect.MidX, rect.MidY), painter.Matrix);
            var corner = Vector2.Round(centre - new Vector2(raster.Width, raster.Height) / 2);
            paint.IsAntialias = false;
            painter.Canvas.ResetMatrix();
            painter.Canvas.DrawImage(raster, corner.X, corner.Y, SKSamplingOptions.Default, paint);
            return;
        }

        var bleed = source.BleedPixels;
        paint.IsAntialias = bleed == Vector2.Zero; // with a bleed, the edge is clear already
        rect.Inflate(bleed.X * rect.Width / source.Width, bleed.Y * rect.Height / source.Height);
        painter.Canvas.DrawImage(raster, rect, painter.ResamplingFor(choice.IsMoving), paint);
    }

    SKPaint PaintFor(Painter painter)
    {
        var tint = choice.IsTinted ? Color.White : last.Tint;
        if (tinting.Tint != tint)
        {
            tinting.Filter?.Dispose();
            tinting = (tint, tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate));
        }

        var paint = painter.Fill(Color.White.WithAlpha(painter.Color.A));
        paint.ColorFilter = tinting.Filter;
        return paint;
    }

    /// <param name="IsDirect">Painted anew each time, with no raster.</param>
    /// <param name="WithRim">Painted directly with its rim, whose shader is made for each size; only while a raster is made.</param>
    /// <param name="IsMoving">A resampled raster whose size or turn on screen changed since the last frame.</param>
    readonly record struct Choice(
        bool IsDirect = false, SKImage? Raster = null, bool IsExact = false, bool IsTinted = false, bool WithRim = false,
        bool IsMoving = false);
}
