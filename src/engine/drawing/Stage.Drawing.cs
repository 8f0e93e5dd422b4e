using SkiaSharp;

namespace Lexora.Engine;

public static partial class Stage
{
    /// <summary>What fills the window around the canvas.</summary>
    public static Gradient Margins { get; set; } = Color.Black;

    /// <summary>The scale of the newest <see cref="Renderer"/>.</summary>
    public static float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>A picture of the stage as it is now; the caller disposes it.</summary>
    public static SKImage Capture(int width = (int)Width, int height = (int)Height)
    {
        var windowScale = PixelsPerUnit;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        new Renderer(surface) { IsStill = true }.Render();
        PixelsPerUnit = windowScale;
        return surface.Snapshot();
    }
}
