/*
 * Identifies a raster by its sprite, size, gradient, tint and turn, and bakes it. For turns a size
 * in units and a scale into whole pixels; Bake then has the sprite paint itself, or borrows the
 * plain raster from RasterCache and tints and turns that. Keys compare by value, so equal ones
 * share a cached raster.
 */
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A sprite painted into a rectangle of <see cref="Size"/> units, at a size in pixels that leaves out its bleed.</summary>
readonly record struct RasterKey(Sprite Sprite, Vector2 Size, int Width, int Height, Gradient? Gradient)
{
    const int LargestSide = 4096;

    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    /// <summary>Multiplies the picture.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>Turns or mirrors the picture. The raster grows evenly on all sides to hold the corners.</summary>
    public Matrix3x2 Turn { get; init; } = Matrix3x2.Identity;

    public Vector2 Pixels => new(Width, Height);

    /// <summary>
    /// Rounded up on each axis: a bleed of 3 units at 1.5 pixels per unit takes 5 pixels on either
    /// side.
    /// </summary>
    public Vector2 BleedPixels => Vector2.Round(Pixels / Size * Sprite.Bleed, MidpointRounding.ToPositiveInfinity);

    public static RasterKey For(Sprite sprite, Vector2 size, Vector2 scale, Gradient? gradient)
    {
        // Rounded up, so that pictures laid edge to edge leave no seam.
        var pixels = Vector2.Round(size * scale - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity);
        // The hundredth taken off keeps a tiny excess from adding a pixel: 100.005 gives 100,
        // 100.2 gives 101.
        pixels = Vector2.Clamp(pixels, Vector2.One, new Vector2(LargestSide));
        // An elastic sprite is laid out for the size asked; others take their natural size, so
        // equal pixel sizes share a raster.
        return new(sprite, sprite.IsElastic ? size : sprite.Size, (int)pixels.X, (int)pixels.Y, gradient);
    }

    public SKImage Bake()
    {
        // The plain key equals its own plain form, so the nested bake paints and goes no deeper.
        var plain = this with { Tint = Color.White, Turn = Matrix3x2.Identity };
        return this == plain ? Paint() : RasterCache.Borrow(plain, this, static (source, key) => key.TintAndTurn(source));
    }

    SKImage TintAndTurn(SKImage plain)
    {
        var size = new Vector2(plain.Width, plain.Height);
        var turned = new Rect(default, size).Transformed(Turn).Size;
        // Negative where the turn shortens a side: 100 by 40 turned an exact quarter gives -30 and
        // 30, a raster of 40 by 100.
        var margin = Vector2.Round((turned - size) / 2, MidpointRounding.ToPositiveInfinity);
        using var surface = SKSurface.Create(new SKImageInfo(plain.Width + 2 * (int)margin.X, plain.Height + 2 * (int)margin.Y));
        using var filter = SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        var centre = size / 2 + margin;
        surface.Canvas.SetMatrix(new SKMatrix(Turn.M11, Turn.M21, centre.X, Turn.M12, Turn.M22, centre.Y, 0, 0, 1));
        surface.Canvas.DrawImage(plain, -size.X / 2, -size.Y / 2, Bilinear, paint);
        return surface.Snapshot();
    }

    SKImage Paint()
    {
        var bleed = BleedPixels;
        var alpha = Sprite.IsOpaque && Gradient is null ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(
            new SKImageInfo(Width + 2 * (int)bleed.X, Height + 2 * (int)bleed.Y, SKImageInfo.PlatformColorType, alpha));
        var canvas = surface.Canvas;
        var rect = SKRect.Create(Size.X, Size.Y);
        canvas.Translate(bleed.X, bleed.Y);
        canvas.Scale(Width / Size.X, Height / Size.Y);
        Sprite.Paint(canvas, rect);
        if (Gradient is { } gradient)
        {
            using var shader = gradient.ToShader(rect);
            using var multiply = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Modulate };
            // Covers the bleed too; being multiplied, clear pixels stay clear.
            canvas.DrawPaint(multiply);
        }

        return surface.Snapshot();
    }
}
