using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A sprite painted into a rectangle of <see cref="Size"/> units, at a size in pixels that leaves out its bleed.</summary>
readonly record struct RasterKey(Sprite Sprite, Vector2 Size, int Width, int Height, Gradient? Gradient)
{
    const int LargestSide = 4096;

    public Vector2 Pixels => new(Width, Height);

    public Vector2 BleedPixels => Vector2.Round(Pixels / Size * Sprite.Bleed, MidpointRounding.ToPositiveInfinity);

    public static RasterKey For(Sprite sprite, Vector2 size, Vector2 scale, Gradient? gradient)
    {
        // Rounded up, so that pictures laid edge to edge leave no seam.
        var pixels = Vector2.Round(size * scale - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity);
        pixels = Vector2.Clamp(pixels, Vector2.One, new Vector2(LargestSide));
        return new(sprite, sprite.IsElastic ? size : sprite.Size, (int)pixels.X, (int)pixels.Y, gradient);
    }

    public SKImage Bake()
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
            canvas.DrawPaint(multiply);
        }

        return surface.Snapshot();
    }
}
