/*
 * Samples the curve once when made and keeps the length run up to each sample, so that At can turn
 * a share of the length into a sample number and evaluate the curve there.
 */
namespace Lexora.Engine;

/// <summary>A Catmull-Rom curve through some points, travelled at an even speed.</summary>
sealed class SmoothPath
{
    const int SamplesPerLeg = 16;

    readonly Vector2[] points;
    readonly float[] distances;

    public SmoothPath(Vector2[] points)
    {
        this.points = points;
        distances = new float[(points.Length - 1) * SamplesPerLeg + 1];
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The point at a share of the whole length.</summary>
    public Vector2 At(float share)
    {
        float distance = Math.Max(0, share) * distances[^1];
        // Also catches a path of no length, such as a single point, for which the search below
        // would find no end.
        if (distance >= distances[^1])
            return points[^1];

        int next = 1;
        while (distances[next] <= distance)
            next++;

        // With distances 0, 1, 3 and a distance of 2, next is 2 and the sample is 2 - 1/2 = 1.5.
        return AtSample(next - (distances[next] - distance) / (distances[next] - distances[next - 1]));
    }

    Vector2 AtSample(float sample)
    {
        int leg = (int)(sample / SamplesPerLeg);
        float t = sample / SamplesPerLeg - leg;
        Vector2 from = Point(leg), to = Point(leg + 1);
        Vector2 leaving = (to - Point(leg - 1)) / 2, arriving = (Point(leg + 2) - from) / 2;
        return Vector2.Lerp(from, to, t * t * (3 - 2 * t)) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
    }

    /// <summary>
    /// Repeats the end points, which stand in as the outer neighbours of the first and last leg.
    /// </summary>
    Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
