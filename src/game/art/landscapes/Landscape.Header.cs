using SkiaSharp;

namespace Quillory;

public sealed partial class Landscape
{
    /// <summary>Paints the low strip of scenery behind a popup's title, in a box of the given size at the origin.</summary>
    public static void PaintHeader(SKCanvas canvas, ThemeDesign design, SKSize size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(size));
        canvas.Scale(size.Width / Width);
        new Landscape(canvas, design).PaintHeader(size.Height * Width / size.Width);
    }

    void PaintHeader(float height)
    {
        // The title is white, so light themes get an evening sky in their accent.
        var (top, bottom) = design.Light
            ? (palette.Accent.Mix(Palette.Night, 0.5f), palette.Accent)
            : (palette.Sky1, palette.Sky2);
        easel.Fill(new SKRect(0, 0, Width, height), Easel.Fade(0, height, top, bottom));
        for (int i = 0; i < 36; i++)
            easel.Disc(Between(0, Width), Between(0, height * 0.6f), Between(1, 2), SKColors.White.Thin(Between(0.1f, 0.45f)));
        foreach (var (x, y, radius) in new[] { (74, 0.24f, 13), (196, 0.42f, 8), (268, 0.16f, 7), (850, 0.2f, 11) })
            PaintSparkle(x, y * height, radius, 0.8f);

        for (int layer = 0; layer < 3; layer++)
        {
            var ridge = HeaderRidge(height, layer);
            var color = palette.Land(layer * 0.4f);
            var foot = color.Mix(bottom, 0.3f - layer * 0.15f);
            easel.Fill(ridge.Body(height + Bleed), Easel.Fade(ridge.Summit.Y, height, color, foot));
        }
    }

    /// <summary>High at the sides and low in the middle, under the title.</summary>
    Ridge HeaderRidge(float height, int layer)
    {
        float Rise(float x) => (24 + 50 * Smooth(Math.Abs(x / Width * 2 - 1) * 1.5f - 0.45f)) * (1 - layer * 0.34f);
        if (layer < 2 && design.Landform is Landform.Peaks or Landform.Volcano or Landform.Mesas)
        {
            var zigzag = Enumerable.Range(-1, 17).Select(i => i * 76 + Between(-18, 18))
                .Select((x, i) => new SKPoint(x, height - Rise(x) * ((i + layer) % 2 == 0 ? Between(1, 1.25f) : 0.6f)));
            return new Ridge([.. zigzag]).Roughen(random, 2, 0.06f);
        }
        var swell = Swell(design.Landform == Landform.Domes ? 190 : 440);
        return Ridge.Sample(-Bleed, Width + Bleed, x => height - Rise(x) * (0.9f + 0.28f * swell(x)));
    }
}
