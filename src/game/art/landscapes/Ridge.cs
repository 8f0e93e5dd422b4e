/*
 * Holds a skyline as points that must run in rising x, made by sampling a function or by
 * roughening another ridge. Ridges do not change once made, so Summit is found just once. Line and
 * Body turn the points into paths for the easel, open for strokes and closed down to a level for
 * fills.
 */
using SkiaSharp;

namespace Quillory;

/// <summary>A skyline: points from left to right, with solid ground beneath.</summary>
sealed class Ridge(IReadOnlyList<SKPoint> points)
{
    const float SampleStep = 6;

    public IReadOnlyList<SKPoint> Points { get; } = points;

    /// <summary>
    /// With y down, the smallest y is the highest point. An empty list throws here.
    /// </summary>
    public SKPoint Summit { get; } = points.MinBy(point => point.Y);

    public static Ridge Sample(float left, float right, Func<float, float> yAt)
    {
        // Rounding up keeps steps at 6 or less and ends exactly on right: -12 to 1092 gives 184
        // steps and 185 points.
        int steps = (int)MathF.Ceiling((right - left) / SampleStep);
        var xs = Enumerable.Range(0, steps + 1).Select(step => float.Lerp(left, right, (float)step / steps));
        return new Ridge([.. xs.Select(x => new SKPoint(x, yAt(x)))]);
    }

    /// <summary>
    /// Interpolates within the first segment that reaches x; beyond either end it gives that end's
    /// height.
    /// </summary>
    public float YAt(float x)
    {
        for (int i = 1; i < Points.Count; i++)
        {
            var (from, to) = (Points[i - 1], Points[i]);
            if (x <= to.X)
                return float.Lerp(from.Y, to.Y, Math.Max(0, x - from.X) / (to.X - from.X));
        }
        return Points[^1].Y;
    }

    /// <summary>Splits every segment at a displaced midpoint, so many times over.</summary>
    public Ridge Roughen(Random random, int times, float roughness)
    {
        if (times == 0)
            return this;
        List<SKPoint> split = [Points[0]];
        foreach (var (from, to) in Points.Zip(Points.Skip(1)))
        {
            // The shift scales with segment length, so later passes add finer detail.
            float shift = (random.NextSingle() * 2 - 1) * roughness * SKPoint.Distance(from, to);
            split.Add(new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2 + shift));
            split.Add(to);
        }
        return new Ridge(split).Roughen(random, times - 1, roughness);
    }

    public SKPath Line() => Easel.Polygon(Points, closed: false);

    public SKPath Body(float bottom) => Easel.Polygon([.. Points, new(Points[^1].X, bottom), new(Points[0].X, bottom)]);
}
