/*
 * Blends two colours channel by channel, alpha included, and sets opacity; both clamp their amount
 * to 0 to 1.
 */
using SkiaSharp;

namespace Quillory;

/// <summary>Mixing of the colours that landscapes are painted in.</summary>
static class Pigments
{
    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        byte Channel(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, Math.Clamp(amount, 0, 1)));
        return new SKColor(
            Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));
    }

    /// <summary>
    /// Replaces the alpha rather than scaling it, and truncates: 0.5 gives 127.
    /// </summary>
    public static SKColor Thin(this SKColor color, float opacity) => color.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));
}
