/*
 * Paints the two kinds of water scene, a lake and a coast, with their headlands, reflections,
 * waves, beach and boat. Ridges gather in mirrored as land is painted, and PaintWater has
 * PaintReflection fold the highest of them below the water line. Land therefore goes down before
 * its water, both to be reflected and to have its foot covered. Swell and Between draw from one
 * shared random, so adding or reordering draws changes what is painted afterwards.
 */
using SkiaSharp;

namespace Quillory;

public sealed partial class Landscape
{
    const float LakeLevel = 1310;
    const float SeaLevel = 1130;

    /// <summary>The skylines painted so far, for water to reflect.</summary>
    readonly List<Ridge> mirrored = [];

    Ridge FarShore()
    {
        var swell = Swell(900);
        // Swell stays within -1 to 1, so the shore's y runs from 1228 to 1288 and never dips to
        // the lake at 1310.
        return Ridge.Sample(-Bleed, Width + Bleed, x => LakeLevel - 52 + 30 * swell(x));
    }

    void PaintLake()
    {
        var deep = design.Light ? palette.Sky1.Mix(palette.Middle, 0.35f) : palette.Sky2.Mix(palette.Middle, 0.5f);
        var shallow = design.Light ? palette.Sky3.Mix(deep, 0.3f) : palette.Haze.Mix(palette.Sky3, 0.45f);
        PaintWater(LakeLevel, Bottom(4), shallow, palette.Sky3.Mix(deep, design.Light ? 0.8f : 0.45f), deep);
        Touch(Scenery.Boat, () => PaintBoat(FromEdge(FreeSide, 330), LakeLevel + 96));
    }

    void PaintCoast()
    {
        // On the sun's side the land stops short of the disc: with the sun at x 800 and radius 50
        // it is 280 - 60 = 220 long, and never under 90.
        PaintHeadland(0, -FreeSide, Math.Max(90, Math.Abs(FromEdge(-FreeSide, 0) - sun.X) - sun.Radius * 1.2f), 56);
        PaintHeadland(0, FreeSide, 640, 150);
        var cape = Headland(FreeSide, 390, design.Landmark == Landmark.None ? 104 : 84);
        // The landmark goes down before its cape, so that the cape's fill covers whatever of it
        // reaches below the outline.
        PaintLandmark(cape, 2);
        PaintHeadland(cape, 1);
        PaintWater(SeaLevel, Bottom(2) + 20, palette.Haze.Mix(palette.Far, 0.6f), palette.Land(0.3f), palette.Land(0.36f));
        Touch(Scenery.Boat, () => PaintBoat(FromEdge(FreeSide, design.Landmark == Landmark.None ? 160 : 400), SeaLevel + 62));

        for (int layer = 3; layer <= NearestLayer; layer++)
        {
            if (layer == NearestLayer && design.Trees != TreeKind.None)
                PaintBeach();
            else
                PaintWave(layer);
        }
    }

    Ridge Headland(int side, float length, float height)
    {
        var swell = Swell(430);
        return Ridge.Sample(-Bleed, Width + Bleed, x =>
        {
            float inland = 1 - Math.Abs(x - FromEdge(side, 0)) / length;
            // Height holds from the edge to about 0.41 of the length, where inland * 1.7 drops
            // below 1, then eases away; past the full length the ridge lies 2 below sea level,
            // under the water painted later.
            return SeaLevel + 2 - height * Smooth(inland * 1.7f) * (1 + 0.2f * swell(x));
        });
    }

    void PaintHeadland(int layer, int side, float length, float height) => PaintHeadland(Headland(side, length, height), layer);

    void PaintHeadland(Ridge ridge, int layer)
    {
        var color = palette.Land(layer * 0.38f);
        easel.Fill(ridge.Body(SeaLevel + 4), Easel.Fade(ridge.Summit.Y, SeaLevel, color, color.Mix(palette.Haze, 0.2f)));
        mirrored.Add(ridge);
    }

    void PaintWater(float level, float bottom, params SKColor[] colors)
    {
        var surface = new SKRect(-Bleed, level, Width + Bleed, bottom);
        easel.Fill(surface, Easel.Fade(level, bottom, colors));
        PaintReflection(surface);
        easel.Dash(Width / 2, level, Width, 2.5f, palette.Haze.Thin(0.5f));

        for (int i = 0; i < 26; i++)
            easel.Dash(Between(0, Width), level + Between(20, 340), Between(30, 120), 3, Sunlight.Thin(Between(0.08f, 0.26f)));
        const int Glints = 15;
        for (int i = 0; i < Glints; i++)
        {
            float spread = 1 + i * 0.06f;
            // Farther down, the glints spread out and fade, from opacity 0.8 to about 0.05.
            // Without the float cast the division would give 0 and nothing would fade.
            easel.Dash(sun.X + Between(-26, 26) * spread, level + 12 + i * 14 * spread / 1.5f + i * 2,
                (sun.Radius + 50) * Between(0.4f, 1.2f) * spread, Between(3, 6), Sunlight.Thin(0.8f * (1 - (float)i / Glints)));
        }
    }

    void PaintReflection(SKRect surface)
    {
        const float Foreshortening = 0.56f;
        var skyline = Ridge.Sample(-Bleed, Width + Bleed, x =>
        {
            // The smallest y is the highest land at x. Min throws when no ridge spans x, so
            // mirrored must cover the whole sampled width by now.
            float top = mirrored.Where(ridge => x >= ridge.Points[0].X && x <= ridge.Points[^1].X).Min(ridge => ridge.YAt(x));
            // Land 100 above the water reflects 56 below it, and land under the line counts as 0.
            return surface.Top + Math.Max(0, surface.Top - top) * Foreshortening;
        });
        var color = palette.Land(0.55f);
        easel.Fill(skyline.Body(surface.Top), Easel.Fade(surface.Top, surface.Top + 340, color.Thin(0.42f), color.Thin(0.2f)));
    }

    void PaintWave(int layer)
    {
        var swell = Swell(620 + layer * 60);
        // Nearer waves swell higher: by 15 at layer 3 and 22 at layer 4.
        var ridge = Ridge.Sample(-Bleed, Width + Bleed, x => Levels[layer] - 30 + (layer * 7 - 6) * swell(x));
        FillLayer(ridge, layer, ridge.Summit.Y);
        var foam = design.Light ? Sunlight : palette.Haze.Mix(palette.Far, 0.4f);
        easel.Stroke(ridge.Line(), layer * 9, foam.Thin(0.1f));
        easel.Stroke(ridge.Line(), layer * 1.5f, foam.Thin(design.Light ? 0.75f : 0.5f));
    }

    void PaintBeach()
    {
        var ridge = Hill(NearestLayer);
        var sand = design.Light ? palette.Haze.Mix(new SKColor(0xFFEFCB94), 0.6f) : palette.Near;
        // Both strokes are centred on the sand's edge and precede its fill, which hides their
        // lower halves.
        easel.Stroke(ridge.Line(), 84, Sunlight.Thin(design.Light ? 0.25f : 0.07f));
        easel.Stroke(ridge.Line(), 22, Sunlight.Thin(design.Light ? 0.85f : 0.3f));
        easel.Fill(ridge.Body(Bottom(NearestLayer)), Easel.Fade(ridge.Summit.Y, Height, sand.Mix(palette.Middle, 0.12f), sand));
        PaintTrees(new Ridge([.. ridge.Points.Select(point => point + new SKPoint(0, 50))]), NearestLayer);
    }

    void PaintBoat(float x, float y)
    {
        using var frame = easel.At(x, y, 108, mirrored: FreeSide > 0);
        var sail = design.Light ? SKColors.White : Sunlight.Mix(palette.Far, 0.25f);
        easel.Fill("M-34 2H34L6 46Z", sail.Thin(0.16f));
        easel.Fill("M2-100Q30-62 38-19H2Z", sail);
        easel.Fill("M-3-88Q-12-48-34-19H-3Z", sail.Mix(palette.Far, 0.25f));
        easel.Fill("M-42-14H44Q38-2 28 0H-28Q-38-3-42-14Z", palette.Land(0.9f));
        easel.Dash(0, 2, 96, 2.5f, Sunlight.Thin(0.5f));
    }
}
