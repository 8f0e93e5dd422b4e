using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Skia's process-wide settings, which must be made before anything is drawn.</summary>
static class Rasteriser
{
    const long DecodedPicturesBudget = 3 << 20;

    public static void Configure()
    {
        // Without this Skia keeps to the oldest vector instructions: gradients, tints and turns take over twice as long.
        SKGraphics.Init();
        SKGraphics.SetResourceCacheTotalByteLimit(DecodedPicturesBudget);
    }
}
