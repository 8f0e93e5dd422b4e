using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Skia's process-wide settings, which must be made before anything is drawn.</summary>
static class Rasteriser
{
    // What Skia keeps between frames: the blurred masks of the shadows of boxes painted directly. No picture is decoded
    // into it any longer (see FileSprite).
    const long ShadowMasksBudget = 3 << 19;

    public static void Configure()
    {
        // Without this Skia keeps to the oldest vector instructions: gradients, tints and turns take over twice as long.
        SKGraphics.Init();
        SKGraphics.SetResourceCacheTotalByteLimit(ShadowMasksBudget);
    }
}
