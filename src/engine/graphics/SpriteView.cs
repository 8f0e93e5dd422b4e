using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// Draws a sprite the cheapest way that looks right: a raster of exactly the size on screen is copied pixel for pixel,
/// and while that size is changing, the last raster is resampled instead of baking one for every frame.
/// </summary>
sealed class SpriteView
{
    const int LargestCachedBox = 300_000;
    const float MostEnlargement = 1.35f;

    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);
    static readonly Sprite Plain = new Box(Color.White);

    RasterKey lastWanted;
    RasterKey lastUsed;
    Color tint = Color.White;
    SKColorFilter? tintFilter;

    /// <summary>May leave the canvas with another matrix.</summary>
    public void Draw(Painter painter, Sprite? sprite, SKRect rect, Gradient? gradient)
    {
        if (sprite is null && gradient is null)
        {
            painter.Canvas.DrawRect(rect, painter.Fill(painter.Color));
            return;
        }

        var size = new Vector2(rect.Width, rect.Height);
        var wanted = RasterKey.For(sprite ?? Plain, size, painter.PixelScale, gradient);
        var previous = lastWanted;
        lastWanted = wanted;
        if (sprite is BoxSprite box && gradient is null && IsBetterPainted(wanted, previous))
        {
            box.Paint(painter.Canvas, rect, TintedPaint(painter), painter.Color.A);
            return;
        }

        var raster = RasterCache.Find(wanted);
        lastUsed = raster is not null || wanted == previous ? wanted : Stopgap(wanted, size);
        Renderer.RedrawWanted |= lastUsed != wanted;
        DrawRaster(painter, raster ?? RasterCache.GetOrBake(lastUsed), rect, exact: lastUsed == wanted && painter.IsUpright);
    }

    static bool IsBetterPainted(in RasterKey wanted, in RasterKey previous)
    {
        var isResizing = previous.Sprite == wanted.Sprite && previous.Size != wanted.Size;
        Renderer.RedrawWanted |= isResizing;
        return isResizing || wanted.Width * wanted.Height > LargestCachedBox;
    }

    RasterKey Stopgap(in RasterKey wanted, Vector2 size)
    {
        var isSamePicture = lastUsed with { Width = wanted.Width, Height = wanted.Height } == wanted;
        if (isSamePicture && lastUsed.Width * MostEnlargement >= wanted.Width && lastUsed.Height * MostEnlargement >= wanted.Height)
            return lastUsed;

        // What is growing will most likely come to rest at its unscaled size.
        var atRest = RasterKey.For(wanted.Sprite, size, new Vector2(Stage.PixelsPerUnit), wanted.Gradient);
        return atRest.Width * MostEnlargement >= wanted.Width ? atRest : wanted;
    }

    void DrawRaster(Painter painter, SKImage raster, SKRect rect, bool exact)
    {
        var paint = TintedPaint(painter);
        var bleed = lastUsed.BleedPixels;
        if (exact && lastUsed.Width + 1 >= rect.Width * painter.Matrix.M11 && lastUsed.Height + 1 >= rect.Height * painter.Matrix.M22)
        {
            var corner = Vector2.Round(Vector2.Transform(new(rect.MidX, rect.MidY), painter.Matrix) - lastUsed.Pixels / 2) - bleed;
            paint.IsAntialias = false;
            painter.Canvas.ResetMatrix();
            painter.Canvas.DrawImage(raster, corner.X, corner.Y, SKSamplingOptions.Default, paint);
            return;
        }

        rect.Inflate(bleed.X * rect.Width / lastUsed.Width, bleed.Y * rect.Height / lastUsed.Height);
        painter.Canvas.DrawImage(raster, rect, Bilinear, paint);
    }

    SKPaint TintedPaint(Painter painter)
    {
        if (tint != painter.Color.WithAlpha(1))
        {
            tint = painter.Color.WithAlpha(1);
            tintFilter?.Dispose();
            tintFilter = tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        var paint = painter.Fill(Color.White.WithAlpha(painter.Color.A));
        paint.ColorFilter = tintFilter;
        return paint;
    }
}
