/*
 * Paints the mountains of the two farthest layers and their light, shadow, snow and rock bands.
 * PaintRange scatters summits along a layer and hands each to PaintMountain, which builds an
 * outline with Peak, Mesa or Dome, fills it and details it inside a clip of that outline. A
 * volcano is a single cone in layer 0 with plain ground in front. The detail painters draw far
 * beyond the mountain's sides, so they must run while the clip is in force. Each outline also goes
 * into mirrored.
 */
using SkiaSharp;

namespace Quillory;

// The two farthest layers of mountainous landforms: single mountains that overlap one another.
public sealed partial class Landscape
{
    void PaintRange(int layer)
    {
        float foot = Levels[layer] + 90;
        if (design.Landform == Landform.Volcano)
        {
            if (layer == 0)
                PaintVolcano(foot);
            else
                PaintGround(layer);
            return;
        }

        var (spacing, low, high) = design.Landform switch
        {
            Landform.Peaks => (250, 280, 400),
            Landform.Mesas => (370, 250, 350),
            _ => (190, 220, 470),
        };
        List<(float X, float Height)> summits = [];
        // Layer 1 starts half a spacing farther left, so that its summits tend to fall between
        // those behind. The loop runs past the right edge to leave no bare strip.
        for (float x = Between(-60, 60) - layer * spacing / 2; x < Width + spacing / 2; x += spacing * Between(0.7f, 1.3f))
        {
            // The range dips where the sun stands, so as not to hide it.
            float underSun = Math.Min(foot - sun.Y - sun.Radius * 0.4f - layer * 40, low);
            // This is 0 near the sun and grows to 1 some 260 units farther out. It blends from
            // underSun, a height that stops 0.4 radii below the sun's centre and never exceeds
            // low, to the usual random height.
            float clear = Smooth((Math.Abs(x - sun.X) - sun.Radius * 0.7f) / 260);
            summits.Add((x, float.Lerp(underSun * Between(0.85f, 1), Between(low, high) * (1 - layer * 0.14f), clear)));
        }

        // A level strip of rock goes behind the mountains to close the gaps between their feet.
        FillRock(Ridge.Sample(-Bleed, Width + Bleed, _ => foot - 20), layer, foot - high);
        // The tallest go first, so that lower mountains stand in front instead of being hidden.
        // They all get the same range top, which keeps their colours equal at equal heights.
        foreach (var (x, height) in summits.OrderByDescending(summit => summit.Height))
            PaintMountain(layer, new SKPoint(x, foot - height), foot, foot - high);
    }

    /// <summary>Rock keeps its colour until the mist takes over near the foot.</summary>
    void FillRock(Ridge ridge, int layer, float top)
    {
        var rock = palette.Land(layer * 0.2f + 0.05f);
        easel.Fill(ridge.Body(Bottom(layer)), Easel.Fade(top + 150, Bottom(layer) - 40, rock, MistColor(layer)));
    }

    void PaintMountain(int layer, SKPoint summit, float foot, float rangeTop)
    {
        float height = foot - summit.Y;
        var ridge = design.Landform switch
        {
            Landform.Peaks => Peak(summit, height),
            Landform.Mesas => Mesa(summit, height),
            _ => Dome(summit, height),
        };
        FillRock(ridge, layer, rangeTop);
        mirrored.Add(ridge);

        using var clip = easel.Within(ridge.Body(Bottom(layer)));
        // Snow goes only on the far range of peaks and covers about the top third. The faces are
        // painted last, so that light and shadow fall across snow and strata too.
        if (design.Landform == Landform.Peaks && layer == 0)
            Touch(Scenery.Snowcaps, () => PaintSnowcap(summit, height * 0.32f));
        if (design.Landform == Landform.Mesas)
            PaintStrata(ridge, layer, foot);
        PaintFaces(layer, summit, height);
    }

    Ridge Peak(SKPoint summit, float height)
    {
        // Taller peaks are broader: a height of 400 gives 358, and each foot then lands 304 to 394
        // from the summit, drawn separately so that the two sides differ.
        float reach = height * 0.62f + 110;
        SKPoint Foot(int side) => new(summit.X + side * reach * Between(0.85f, 1.1f), summit.Y + height);
        return new Ridge([Foot(-1), summit, Foot(1)]).Roughen(random, 3, 0.075f);
    }

    Ridge Dome(SKPoint summit, float height)
    {
        // The bell curve below is 84 percent of the way down at this distance and 96 percent at
        // 1.3 times it, where the outline stops. The small step left there is backed by the strip
        // of rock from PaintRange.
        float reach = Between(115, 215);
        var lumps = Swell(170);
        return Ridge.Sample(summit.X - reach * 1.3f, summit.X + reach * 1.3f, x =>
            summit.Y + height * (1 - MathF.Exp(-MathF.Pow(Math.Abs(x - summit.X) / reach * 1.3f, 2.3f))) + 6 * lumps(x));
    }

    /// <summary>A flat top with a ledge, sheer cliffs, and a skirt of scree.</summary>
    Ridge Mesa(SKPoint summit, float height)
    {
        float top = Between(34, 105);
        IEnumerable<SKPoint> Flank(int side)
        {
            // Drawn anew for each flank, so the sides differ, while the half width of the top is
            // shared. Steps are distances outward and fractions of the height: with a ledge of 20,
            // a drop of 0.1 and a height of 300, the main cliff falls 96 units within 9.
            var (ledge, drop) = (Between(10, 34), Between(0.06f, 0.2f));
            (float Out, float Down)[] steps =
            [
                (0, 0), (7, 0.02f), (11, drop), (11 + ledge, drop + 0.015f), (18 + ledge, drop + 0.06f), (27 + ledge, 0.48f),
                (58 + ledge, 0.57f), (66 + ledge, 0.63f), (135 + ledge, 0.8f), (270 + ledge, 1),
            ];
            return [.. steps.Select(step => new SKPoint(summit.X + side * (top + step.Out), summit.Y + step.Down * height))];
        }
        // The left flank is listed from the top outward, so it is reversed to make the points run
        // from left to right.
        return new Ridge([.. Flank(-1).Reverse(), .. Flank(1)]).Roughen(random, 1, 0.03f);
    }

    void PaintVolcano(float foot)
    {
        const float Crater = 46, Reach = 660;
        var summit = new SKPoint(FromEdge(FreeSide, 400), foot - 400);
        var rim = Swell(50);
        var ridge = Ridge.Sample(-Width / 2, Width * 1.5f, x =>
        {
            // Stays 0 across the crater, which gives a flat top with a rougher rim, then grows to
            // 1 at 706 from the centre. Halfway, the slope has already dropped 70 percent of its
            // 400 units, so it is steep above and shallow below. That 400 also sets the summit and
            // the height given to PaintFaces, so change them together.
            float down = Math.Clamp((Math.Abs(x - summit.X) - Crater) / Reach, 0, 1);
            return summit.Y + 400 * (1 - MathF.Pow(1 - down, 1.75f)) + (down > 0 ? 1 : 4) * rim(x);
        });
        var rock = palette.Land(0.16f);
        easel.Fill(ridge.Body(Bottom(0)), Easel.Fade(summit.Y + 170, foot + 90, rock, MistColor(0)));
        mirrored.Add(ridge);

        using var clip = easel.Within(ridge.Body(Bottom(0)));
        Touch(Scenery.Snowcaps, () => PaintSnowcap(summit, 128));
        PaintFaces(0, summit, 400);
    }

    /// <summary>Parts a mountain along a crooked spine into a face toward the sun and one in shadow.</summary>
    void PaintFaces(int layer, SKPoint summit, float height)
    {
        // The lit face is the one on the sun's side of the summit.
        int sunward = summit.X < sun.X ? 1 : -1;
        var spine = design.Landform == Landform.Domes ? CurvedSpine(summit, height, sunward) : CrookedSpine(summit, height);
        var (top, bottom) = (summit.Y - 20, summit.Y + height);
        // The polygon follows the spine down and closes far outside the canvas; the clip set by
        // the caller trims it to the mountain. It fades to nothing at the foot, so that the mist
        // there stays even.
        void Face(int side, SKColor color, float opacity) => easel.Fill(
            Easel.Polygon([.. spine, new(side * Width * 2, bottom), new(side * Width * 2, top), new(spine[0].X, top)]),
            Easel.Fade(top, bottom, color.Thin(opacity), color.Thin(opacity * 0.55f), color.Thin(0)));

        float strength = design.Landform == Landform.Domes ? 0.6f : 1;
        Face(sunward, palette.Haze.Mix(palette.Far, 0.15f + layer * 0.55f), (0.3f + layer * 0.12f) * strength);
        Face(-sunward, palette.Land(Depth(layer) + 0.35f), 0.4f * strength);
    }

    SKPoint[] CrookedSpine(SKPoint summit, float height)
    {
        const int Bends = 6;
        bool cliff = design.Landform == Landform.Mesas;
        float side = Toss() ? 1 : -1;
        return [.. Enumerable.Range(0, Bends + 1).Select(i =>
        {
            // The zigzag widens downward, as the sway is multiplied by i, and starts exactly at
            // the summit. On a mesa the upper half sways by 5 at most, which keeps the edge nearly
            // upright on the cliff.
            float sway = cliff && i <= Bends / 2 ? Between(1, 5) : Between(3, 9) * i;
            return new SKPoint(summit.X + side * (i % 2 == 0 ? sway : -sway * 0.6f), summit.Y + height * i / Bends);
        })];
    }

    /// <summary>
    /// Bends from 8 units on the shadow side at the top to 62 on the sunward side at the foot. The
    /// root makes it swing out early, as on a rounded surface.
    /// </summary>
    static SKPoint[] CurvedSpine(SKPoint summit, float height, int sunward) =>
    [
        .. Enumerable.Range(0, 25).Select(i => i / 24f).Select(t => new SKPoint(
            summit.X + sunward * (70 * MathF.Sqrt(t) - 8), summit.Y - 6 + (height + 6) * t * (0.3f + 0.7f * t))),
    ];

    void PaintSnowcap(SKPoint summit, float depth)
    {
        const float Reach = 260;
        List<SKPoint> hem = [new(summit.X - Reach, summit.Y - 20)];
        for (float x = -Reach; x < Reach; x += Between(14, 30))
        {
            // Long and short tongues alternate by the parity of the points so far, which gives the
            // ragged lower edge. The sides of the cap are left to the caller's clip.
            float tongue = hem.Count % 2 == 0 ? Between(0.95f, 1.25f) : Between(0.66f, 0.88f);
            hem.Add(new SKPoint(summit.X + x, summit.Y + depth * tongue));
        }
        hem.Add(new SKPoint(summit.X + Reach, summit.Y - 20));
        easel.Fill(Easel.Polygon(hem), Sunlight.Mix(SKColors.White, 0.5f).Thin(design.Light ? 0.95f : 0.7f));
    }

    void PaintStrata(Ridge ridge, int layer, float foot)
    {
        var color = palette.Land(Depth(layer) + 0.3f);
        // Bands stop 70 above the foot and weaken on the way down: opacity is 0.3 at 350 above the
        // foot, but 0.06 at 70.
        for (float y = ridge.Summit.Y + Between(22, 40); y < foot - 70; y += Between(26, 50))
            easel.Dash(ridge.Summit.X, y, Width, Between(3, 12), color.Thin(0.3f * (foot - y) / 350));
    }
}
