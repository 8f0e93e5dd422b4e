using SkiaSharp;

namespace Lexora.Engine;

public static partial class Stage
{
    /// <summary>What fills the window around the canvas.</summary>
    public static Gradient Margins { get; set; } = Color.Black;

    static double pictureHeldUntil;

    /// <summary>Whether the window keeps the picture that it last showed, while the stage changes behind it.</summary>
    public static bool IsPictureHeld => Time.RealNow < pictureHeldUntil;

    /// <summary>The scale of the newest <see cref="Renderer"/>.</summary>
    public static float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>
    /// Keeps the picture on the window as it is, as one page gives way to another that is still being painted, until
    /// <see cref="ReleasePicture"/> or for at most so many real seconds.
    /// </summary>
    public static void HoldPicture(float seconds) => pictureHeldUntil = Time.RealNow + seconds;

    public static void ReleasePicture() => pictureHeldUntil = 0;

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
