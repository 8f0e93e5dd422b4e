/*
 * Scatters snow, petals, fireflies and lanterns in front of the land at random places. PaintAir
 * offers each painter to Touch with its scenery value, and where two of them overlap the later one
 * covers the earlier. Each keeps to its own band of heights, such as 640 to 1100 for lanterns.
 */
using SkiaSharp;

namespace Quillory;

// What drifts in front of the land.
public sealed partial class Landscape
{
    void PaintAir()
    {
        Touch(Scenery.Snowfall, PaintSnowfall);
        Touch(Scenery.Petals, PaintPetals);
        Touch(Scenery.Fireflies, PaintFireflies);
        Touch(Scenery.Lanterns, PaintLanterns);
    }

    void PaintSnowfall()
    {
        for (int i = 0; i < 170; i++)
            easel.Disc(Between(0, Width), Between(160, Height), Between(1.8f, 5.2f), SKColors.White.Thin(Between(0.25f, 0.8f)));
    }

    void PaintPetals()
    {
        var color = palette.Bloom ?? palette.Haze;
        for (int i = 0; i < 44; i++)
        {
            using (easel.At(Between(0, Width), Between(520, 1750), Between(12, 25), degrees: Between(-70, 50)))
                easel.Fill("M-50 0Q-4-52 50 0Q4 44-50 0Z", color.Mix(Sunlight, Between(0, 0.4f)).Thin(Between(0.55f, 0.9f)));
        }
    }

    void PaintFireflies()
    {
        var light = new SKColor(0xFFF3F59A);
        for (int i = 0; i < 42; i++)
        {
            var (x, y, radius) = (Between(0, Width), Between(1180, 1840), Between(1.8f, 4));
            // The glow is nine times as wide as the spark and goes first, so that the solid disc
            // stays crisp on top.
            easel.Glow(x, y, radius * 9, light.Thin(0.42f));
            easel.Disc(x, y, radius, light);
        }
    }

    void PaintLanterns()
    {
        const int Count = 14;
        for (int i = 0; i < Count; i++)
        {
            float size = Between(18, 46);
            // One lantern per slot of Width / 14, somewhere between a tenth and nine tenths of the
            // way across it, so that they never bunch up.
            float x = Width * (i + Between(0.1f, 0.9f)) / Count;
            using var frame = easel.At(x, Between(640, 1100), size, degrees: Between(-9, 9));
            easel.Glow(0, 10, 190, Lamplight.Thin(0.36f));
            easel.Fill(SKPath.ParseSvgPathData("M-26 50L-38-30Q0-66 38-30L26 50Q0 58-26 50Z"),
                Easel.Fade(-50, 50, new SKColor(0xFFF08A4B), Lamplight));
        }
    }
}
