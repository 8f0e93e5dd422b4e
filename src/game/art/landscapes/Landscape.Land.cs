/*
 * Builds the ground as six layers, painted from the farthest (0) to the nearest (5), so that each
 * covers the lower edge of the one behind. PaintLand picks a painter for each layer: a mountain
 * range, the lake or plain ground, while a coast takes a path of its own. PaintGround makes a
 * Ridge for the skyline, stands the landmark and trees on it, fills the land over their feet and
 * then adds shading, rows and flowers. Ridges of the layers in front of which a lake may lie are
 * also collected in mirrored, so they must be painted before layer 3.
 */
using SkiaSharp;

namespace Quillory;

public sealed partial class Landscape
{
    const int NearestLayer = 5;

    /// <summary>How far a layer reaches below the level of the next, which must cover its lower edge everywhere.</summary>
    const float Overlap = 110;

    /// <summary>
    /// The height around which each layer's skyline lies, with y growing downward. There must be
    /// NearestLayer + 1 entries, since Bottom also reads the entry after the layer it is given.
    /// </summary>
    static readonly float[] Levels = [1090, 1180, 1280, 1410, 1580, 1780];

    void PaintLand()
    {
        if (design.Landform == Landform.Coast)
        {
            PaintCoast();
            return;
        }
        for (int layer = 0; layer <= NearestLayer; layer++)
        {
            if (layer < 2 && design.Landform is not (Landform.Hills or Landform.Dunes))
                PaintRange(layer);
            else if (layer == 3 && Has(Scenery.Lake))
                PaintLake();
            else
                PaintGround(layer);
        }
    }

    /// <summary>
    /// Runs from 0 at the back to 1 at the front. The cast is needed, because integer division
    /// would give 0 for all but the nearest layer.
    /// </summary>
    static float Depth(int layer) => (float)layer / NearestLayer;

    /// <summary>
    /// Layer 0 ends at 1180 + 110 + 0 = 1290. The nearest has no layer in front to hide its edge,
    /// so it runs off the canvas instead.
    /// </summary>
    static float Bottom(int layer) => layer == NearestLayer ? Height + Bleed : Levels[layer + 1] + Overlap + layer * 12;

    SKColor LandColor(int layer) => palette.Land(Depth(layer));

    /// <summary>
    /// Mist gathers at the foot of each layer. Near the viewer it takes the colour of the land behind, since haze mixed
    /// straight into a dark colour turns muddy.
    /// </summary>
    SKColor MistColor(int layer)
    {
        // The share of Far is 0.15 at layer 0 and reaches its cap of 1 at layer 3. The next line
        // then mixes in 62 percent mist at layer 0, but none at the nearest layer.
        var mist = palette.Haze.Mix(palette.Far, Math.Min(1, 0.15f + layer * 0.33f));
        return LandColor(layer).Mix(mist, 0.56f * (1 - Depth(layer)) + (layer < NearestLayer ? 0.06f : 0));
    }

    /// <summary>
    /// The fade ends 77 above the layer's bottom, close to where the next layer starts to cover it;
    /// otherwise the thickest mist would be hidden.
    /// </summary>
    void FillLayer(Ridge ridge, int layer, float top) => easel.Fill(
        ridge.Body(Bottom(layer)), Easel.Fade(top, Bottom(layer) - Overlap * 0.7f, LandColor(layer), MistColor(layer)));

    void PaintGround(int layer)
    {
        bool shore = Has(Scenery.Lake) && layer == 2;
        bool dune = design.Landform == Landform.Dunes && layer < NearestLayer && !(Has(Scenery.Lake) && layer >= 2);
        var ridge = dune ? Dune(layer) : shore ? FarShore() : Hill(layer);
        // The landmark and trees come before the fill, which then buries their footings and roots.
        if (layer == LandmarkLayer)
            PaintLandmark(ridge, layer);
        PaintTrees(ridge, layer);
        FillLayer(ridge, layer, ridge.Summit.Y);
        if (dune)
            ShadeDune(ridge, layer);
        if (layer is 2 or 3 or 4 && !shore)
            Touch(Scenery.Fields, () => PaintRows(ridge, layer));
        if (layer >= 3)
            Touch(Scenery.Flowers, () => PaintFlowers(ridge, layer));
        if (layer <= 2)
            mirrored.Add(ridge);
    }

    Ridge Hill(int layer)
    {
        var swell = Swell(layer < 2 ? 900 : 1300);
        // Neighbours lean opposite ways, so that they fold into one another instead of lying in stripes.
        float lean = (layer % 2 == 0 ? 1 : -1) * FreeSide * Between(18, 36);
        // Only the two nearest layers are hollowed: their sides rise by up to this much, leaving
        // the middle low. With a lake, layer 4 also drops by 96, from 1580 to 1676.
        float bowl = layer < 4 ? 0 : Has(Scenery.Lake) ? 120 : 60;
        float level = Levels[layer] + (Has(Scenery.Lake) && layer == 4 ? 96 : bowl / 3) - (layer < 2 ? 16 : 0);
        return Ridge.Sample(-Bleed, Width + Bleed, x =>
        {
            float across = x / Width * 2 - 1;
            return level + (layer < 2 ? 42 : 32) * swell(x) - lean * across - bowl * Smooth(Math.Abs(across) * 0.9f);
        });
    }

    /// <summary>A skewed sine: a long windward slope toward the sun and a short lee behind the crest.</summary>
    Ridge Dune(int layer)
    {
        float wavelength = Between(620, 760) + layer * 130;
        float crest = Width * (layer % 2 == 0 ? Between(0.62f, 0.8f) : Between(0.22f, 0.42f));
        return Ridge.Sample(-Bleed, Width + Bleed, x =>
        {
            // At the crest the phase is 0 and the cosine 1, so the dune peaks there. The added
            // term skews the wave: the trough lies about 0.36 of a wavelength to the right, but
            // 0.64 to the left.
            float phase = (x - crest) / wavelength * MathF.Tau;
            return Levels[layer] - (26 + layer * 7) * MathF.Cos(phase + 0.55f * (1 - MathF.Cos(phase)));
        });
    }

    void ShadeDune(Ridge ridge, int layer)
    {
        using var clip = easel.Within(ridge.Body(Bottom(layer)));
        var points = ridge.Points;
        var shade = palette.Land(Depth(layer) + 0.42f);
        float reach = 130 + layer * 42;
        for (int i = 1; i < points.Count - 1; i++)
        {
            var (x, y) = (points[i].X, points[i].Y);
            // Keeps only crests, where y is no greater than before and less than after. On a level
            // top just the last point passes, so a crest is not shaded twice.
            if (y > points[i - 1].Y || y >= points[i + 1].Y)
                continue;
            using var lee = new SKPathBuilder();
            lee.MoveTo(x - reach * 0.1f, y - 2);
            lee.CubicTo(
                x + reach * 0.42f, y + reach * 0.3f, x - reach * 0.55f, y + reach * 0.45f, x - reach * 0.3f, y + reach * 1.2f);
            lee.LineTo(x + reach * 3, y + reach * 1.2f);
            lee.LineTo(x + reach * 3, y - 2);
            easel.Fill(lee.Detach(), SKShader.CreateRadialGradient(
                new(x, y), reach * 2.1f, [shade.Thin(0.62f), shade.Thin(0.3f), shade.Thin(0)], SKShaderTileMode.Clamp));
        }
    }

    /// <summary>Planted rows that fan out toward the viewer.</summary>
    void PaintRows(Ridge ridge, int layer)
    {
        using var clip = easel.Within(ridge.Body(Bottom(layer)));
        var (top, bottom) = (ridge.Summit.Y, Bottom(layer));
        float focus = Width * (layer % 2 == 0 ? 0.72f : 0.3f);
        float pitch = 14 * layer;
        using var rows = new SKPathBuilder();
        for (float x = -pitch; x < Width + pitch; x += pitch)
        {
            // Rows spread 3.4 times as wide at the bottom: one that starts 100 right of the focus
            // ends 340 right of it. A row is 1.7 pitches wide there, so rows and gaps are equal.
            float foot = focus + (x - focus) * 3.4f;
            rows.MoveTo(x, top);
            rows.QuadTo(float.Lerp(x, foot, 0.7f), float.Lerp(top, bottom, 0.4f), foot, bottom);
            rows.LineTo(foot + pitch * 1.7f, bottom);
            rows.QuadTo(float.Lerp(x, foot, 0.7f) + pitch * 1.2f, float.Lerp(top, bottom, 0.4f), x + pitch * 0.3f, top);
            rows.Close();
        }
        var crop = palette.Bloom ?? palette.Haze;
        easel.Fill(rows.Detach(), Easel.Fade(top, bottom, crop.Thin(0.1f), crop.Thin(0.42f)));
    }

    void PaintFlowers(Ridge ridge, int layer)
    {
        for (int i = 0; i < 44; i++)
        {
            // The power pulls flowers toward the edges: a draw of 0.5 becomes 0.33 of the half
            // width. The side alternates with i.
            float x = FromEdge(i % 2 * 2 - 1, Width / 2 * MathF.Pow(random.NextSingle(), 1.6f));
            float below = Between(14, 150);
            var color = random.Next(4) == 0 ? Sunlight : palette.Bloom ?? palette.Haze;
            easel.Disc(x + layer * 17, ridge.YAt(x) + below, layer * Between(0.5f, 0.9f) + below / 120, color.Thin(0.7f));
        }
    }
}
