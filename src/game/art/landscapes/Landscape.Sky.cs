/*
 * Paints the backdrop from the farthest thing to the nearest: the gradient, then galaxy, aurora,
 * stars, comet and rainbow, then the sun or crescent, and last the clouds, streaks, birds and
 * balloons. PaintSky fixes that order, and it matters because the sun must cover the stars while
 * clouds may cross its halo. The painters share the position of the sun and FreeSide, which
 * decides the side or tilt of several large items. Many shapes are drawn in units of a hundredth
 * of the size given to easel.At.
 */
using SkiaSharp;

namespace Quillory;

public sealed partial class Landscape
{
    const float Horizon = 1120;
    /// <summary>
    /// The sky goes on below the horizon in plain haze, so that no gap opens where the farthest
    /// land dips.
    /// </summary>
    const float SkyBottom = 1340;
    const float StarsEnd = 850;
    /// <summary>
    /// Reaches 100 units from its centre each way, so the size of the frame in PaintSparkle is the
    /// star's radius.
    /// </summary>
    const string SparkleShape = "M0-100Q12-12 100 0Q12 12 0 100Q-12 12-100 0Q-12-12 0-100Z";

    /// <summary>
    /// The first and last entries repeat their neighbour's colour with zero alpha. The rainbow's
    /// edges thus fade without a change of hue, and the clamped gradient paints nothing beyond
    /// them.
    /// </summary>
    static readonly SKColor[] RainbowBands =
        [.. new uint[] { 0x00B79CF0, 0x50B79CF0, 0x607DC4F5, 0x6090E0A8, 0x70FFF09A, 0x70FFC08A, 0x60FF94A4, 0x00FF94A4 }];

    void PaintSky()
    {
        easel.Fill(new SKRect(0, 0, Width, SkyBottom), SKShader.CreateLinearGradient(
            new(0, 0), new(0, Horizon), [palette.Sky1, palette.Sky2, palette.Sky3, palette.Haze],
            [0, 470 / Horizon, 850 / Horizon, 1], SKShaderTileMode.Clamp));
        Touch(Scenery.Galaxy, PaintGalaxy);
        Touch(Scenery.Aurora, PaintAurora);
        Touch(Scenery.Stars, PaintStars);
        Touch(Scenery.Comet, PaintComet);
        Touch(Scenery.Rainbow, PaintRainbow);
        PaintSun();
        Touch(Scenery.Clouds, PaintClouds);
        Touch(Scenery.Streaks, PaintStreaks);
        Touch(Scenery.Birds, PaintBirds);
        Touch(Scenery.Balloons, PaintBalloons);
    }

    void PaintSun()
    {
        bool crescent = Has(Scenery.Crescent);
        using (new SKAutoCanvasRestore(easel.Canvas))
        {
            // The glow is wide enough to spill below the sky's rectangle, so it is clipped there.
            // The discs that follow are not.
            easel.Canvas.ClipRect(new SKRect(0, 0, Width, SkyBottom));
            easel.Glow(sun.X, sun.Y, 460 + sun.Radius * 2, palette.Haze.Thin(crescent ? 0.36f : 0.7f));
        }
        easel.Disc(sun.X, sun.Y, sun.Radius * 2, Sunlight.Thin(crescent ? 0.05f : 0.09f));
        easel.Disc(sun.X, sun.Y, sun.Radius * 1.45f, Sunlight.Thin(crescent ? 0.06f : 0.13f));
        if (!crescent)
        {
            easel.Disc(sun.X, sun.Y, sun.Radius, Sunlight);
            return;
        }
        // The horns are turned by mirroring the frame. The outer arc has a radius of 100 units, so
        // the crescent is as large as the full sun would be.
        using (easel.At(sun.X, sun.Y, sun.Radius, mirrored: FreeSide < 0))
            easel.Fill("M10-99.5A100 100 0 1 0 96 28A80 80 0 0 1 10-99.5Z", Sunlight);
    }

    void PaintStars()
    {
        for (int i = 0; i < 140; i++)
        {
            // Drawn first, because the opacity depends on it: stars fade linearly toward StarsEnd,
            // to half strength at 425.
            float y = Between(0, StarsEnd);
            easel.Disc(Between(0, Width), y, Between(1, 2.8f), SKColors.White.Thin(Between(0.4f, 1) * (1 - y / StarsEnd)));
        }
        for (int i = 0; i < 5; i++)
            PaintSparkle(Width * (i + Between(0.2f, 0.8f)) / 5, Between(170, 640), Between(9, 16), Between(0.45f, 0.85f));
    }

    void PaintSparkle(float x, float y, float radius, float opacity)
    {
        using (easel.At(x, y, radius))
            easel.Fill(SparkleShape, Sunlight.Thin(opacity));
    }

    void PaintGalaxy()
    {
        // At size 100 the units equal those of the canvas. The frame is only tilted, so that below
        // x runs along the band and y across it.
        using var frame = easel.At(Width / 2, 470, 100, degrees: 34 * FreeSide);
        for (int i = -3; i <= 3; i++)
        {
            var tint = palette.Far.Mix(i % 2 == 0 ? palette.Accent : SKColors.White, 0.3f);
            easel.Glow(i * 190, Between(-40, 40), Between(220, 290), tint.Thin(0.2f));
        }
        for (int i = 0; i < 520; i++)
        {
            // Adding three draws gathers the stars near the middle of the band and thins them
            // toward its limits at 180 either side.
            float across = Between(-70, 70) + Between(-70, 70) + Between(-40, 40);
            easel.Disc(Between(-720, 720), across, Between(0.7f, 1.9f), SKColors.White.Thin(Between(0.15f, 0.7f)));
        }
    }

    void PaintComet()
    {
        using var frame = easel.At(FromEdge(FreeSide, Between(220, 300)), Between(690, 740), 100, degrees: -62 * FreeSide);
        // Drawn upright, with the head at the origin and the tail 280 units above it; the frame
        // then tilts both together.
        easel.Fill(SKPath.ParseSvgPathData("M-4 0L0-280L4 0Z"), Easel.Fade(-280, 0, Sunlight.Thin(0), Sunlight));
        easel.Glow(0, 0, 30, Sunlight.Thin(0.6f));
        easel.Disc(0, 0, 4.5f, SKColors.White);
    }

    void PaintAurora()
    {
        PaintCurtain(400, palette.Accent.Mix(new SKColor(0xFFB48CFF), 0.6f));
        PaintCurtain(640, palette.Haze.Mix(new SKColor(0xFF4DF0B0), 0.6f));
    }

    /// <summary>A sheet of light, bright along its hem and fading upward in rays of uneven length.</summary>
    void PaintCurtain(float level, SKColor color)
    {
        var (hem, folds, rays) = (Swell(1500), Swell(420), Swell(90));
        float slope = 0.16f * FreeSide;
        var ridge = Ridge.Sample(-Bleed, Width + Bleed, x => level + 70 * hem(x) - slope * (x - Width / 2));
        (float Rise, float Strength)[] profile = [(-0.14f, 0), (-0.05f, 0.35f), (0.02f, 1), (0.22f, 0.6f), (0.55f, 0.2f), (1, 0)];

        using var paint = new SKPaint { Color = SKColors.White };
        // Pairs neighbouring rows of the profile into five bands, each drawn as a strip of
        // triangles with a lower and an upper vertex per ridge point. Neighbouring bands compute
        // their common row alike, so they meet without a seam.
        foreach (var rows in profile.Zip(profile.Skip(1), (lower, upper) => new[] { lower, upper }))
        {
            var strip = ridge.Points.SelectMany(point => rows.Select(row =>
            {
                // Rows near the hem use a fixed reach, which keeps the hem smooth; only the higher
                // rows vary with the folds and rays. A negative rise lies below the hem: -0.14 is
                // 36 units down.
                float reach = row.Rise < 0.1f ? 260 : 290 + 60 * folds(point.X) + 16 * rays(point.X);
                float glow = 0.56f + 0.16f * folds(point.X) + 0.06f * rays(point.X) * Math.Max(0, row.Rise) * 3;
                return (Point: new SKPoint(point.X, point.Y - row.Rise * reach), Color: color.Thin(glow * row.Strength));
            })).ToList();
            using var mesh = SKVertices.CreateCopy(
                SKVertexMode.TriangleStrip, [.. strip.Select(v => v.Point)], [.. strip.Select(v => v.Color)]);
            // Modulating with white paint leaves the vertex colours as they are.
            easel.Canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        }
    }

    void PaintRainbow()
    {
        const float Outer = 620, Inner = 510;
        var centre = new SKPoint(FromEdge(FreeSide, 330), 1240);
        // Spaces the bands evenly from 510 / 620 = 0.82 of the radius to 1. The divisor must be a
        // float, or every stop but the last would fall on the inner edge.
        float[] stops = [.. RainbowBands.Select((_, i) => float.Lerp(Inner / Outer, 1, i / (RainbowBands.Length - 1f)))];
        // Only the upper half of the circle is filled, from a centre below the horizon, so the
        // land hides the ends of the arc.
        easel.Fill(new SKRect(centre.X - Outer, centre.Y - Outer, centre.X + Outer, centre.Y),
            SKShader.CreateRadialGradient(centre, Outer, RainbowBands, stops, SKShaderTileMode.Clamp));
    }

    void PaintClouds()
    {
        string[] shapes =
        [
            "M-50 0A13 13 0 0 1-33-11A17 17 0 0 1 0-15A11 11 0 0 1 17-11A13 13 0 0 1 36-6A11 11 0 0 1 50 0Z",
            "M-50 0A15 15 0 0 1-29-9A13 13 0 0 1-8-16A17.5 17.5 0 0 1 26-12A11 11 0 0 1 41-7A8 8 0 0 1 50 0Z",
        ];
        int side = Toss() ? 1 : -1;
        for (float y = 270; y < 860; y += Between(120, 160), side = -side)
        {
            var cloud = new SKPoint(FromEdge(side, Between(50, 250)), y);
            // A cloud too near the sun is dropped, not moved. The loop still steps down and
            // changes sides, so the others keep alternating.
            if (SKPoint.Distance(cloud, new SKPoint(sun.X, sun.Y)) < sun.Radius + 170)
                continue;
            using var frame = easel.At(cloud.X, cloud.Y, Between(250, 360), Toss());
            easel.Fill(SKPath.ParseSvgPathData(shapes[random.Next(2)]),
                Easel.Fade(-28, 0, SKColors.White.Thin(0.85f), SKColors.White.Thin(0.28f)));
        }
    }

    void PaintStreaks()
    {
        var color = design.Light ? SKColors.White.Thin(0.5f) : palette.Haze.Thin(0.3f);
        int side = Toss() ? 1 : -1;
        for (float y = Between(690, 720); y < 960; y += Between(58, 80), side = -side)
        {
            var (x, length) = (FromEdge(side, Between(40, 260)), Between(240, 360));
            using var bars = new SKPathBuilder();
            // The three bars overlap by 4 units. They share one path, so that the translucent
            // colour is not laid on twice there.
            bars.AddRoundRect(SKRect.Create(x - length / 2, y, length, 20), 10, 10);
            bars.AddRoundRect(SKRect.Create(x - length * Between(0.1f, 0.35f), y - 16, length * 0.45f, 20), 10, 10);
            bars.AddRoundRect(SKRect.Create(x - length * Between(0.3f, 0.7f), y + 16, length * 0.55f, 18), 9, 9);
            easel.Fill(bars.Detach(), color);
        }
    }

    void PaintBirds()
    {
        var flock = new SKPoint(Width / 2 + (Toss() ? 1 : -1) * Between(140, 230), Between(740, 800));
        foreach (var (dx, dy, span) in new[] { (-50, 14, 46), (8, -20, 36), (30, 40, 30), (78, 4, 22) })
        {
            using (easel.At(flock.X + dx, flock.Y + dy, span, degrees: Between(-12, 12)))
                easel.Fill("M-50-14Q-18-26 0 2Q18-26 50-14Q18-14 0 16Q-18-14-50-14Z", palette.Land(0.6f).Thin(0.75f));
        }
    }

    void PaintBalloons()
    {
        var cloth = palette.Bloom ?? palette.Accent.Mix(palette.Far, 0.35f);
        (int Side, float Inset, float Y, float Size)[] balloons = [(1, 170, 850, 150), (1, 370, 930, 66), (-1, 130, 770, 88)];
        foreach (var (side, inset, y, size) in balloons)
        {
            // Smaller balloons seem farther off, as they take on more of the sky: 0 at size 150,
            // 0.21 at 88 and 0.28 at 66.
            float distance = 0.5f - size / 300;
            using var frame = easel.At(FromEdge(side * FreeSide, inset), y + Between(-20, 20), size);
            easel.Stroke("M-8-22L-5-8M8-22L5-8", 1.2f, palette.Land(0.7f));
            easel.Fill("M-6-9H6L5 0H-5Z", palette.Land(0.8f).Mix(palette.Sky3, distance));
            easel.Fill("M-9-21C-20-36-36-48-36-66A36 34 0 0 1 36-66C36-48 20-36 9-21Z", cloth.Mix(palette.Sky3, distance));
            // A wide pale panel and then a narrower one of cloth leave two light stripes on the
            // balloon.
            easel.Fill("M-6-21C-30-55-32-98 0-100C32-98 30-55 6-21Z", Sunlight);
            easel.Fill("M-2-21C-12-55-14-98 0-100C14-98 12-55 2-21Z", cloth.Mix(palette.Sky3, distance));
        }
    }
}
