namespace Quillory;

/// <summary>A smooth curve through knots. An end whose slope is not a number is left free to straighten out.</summary>
public sealed class CubicSpline
{
    const float Free = float.NaN;
    const float ShortestDirection = 1e-6f;

    float[] xOrig = [];
    float[] yOrig = [];
    float[] slopes = [];

    public static float[] Compute(float[] x, float[] y, float[] xs, float startSlope = Free, float endSlope = Free) =>
        new CubicSpline().FitAndEval(x, y, xs, startSlope, endSlope);

    /// <summary>Smooths a path in the plane into evenly spread points, optionally leaving and arriving in given directions.</summary>
    public static void FitParametric(float[] x, float[] y, int nOutputPoints, out float[] xs, out float[] ys,
        float firstDx = Free, float firstDy = Free, float lastDx = Free, float lastDy = Free)
    {
        var travelled = new float[x.Length];
        for (var i = 1; i < x.Length; i++)
            travelled[i] = travelled[i - 1] + float.Hypot(x[i] - x[i - 1], y[i] - y[i - 1]);

        var dt = travelled[^1] / (nOutputPoints - 1);
        float[] stops = [.. Enumerable.Range(0, nOutputPoints).Select(i => i * dt)];
        var (first, last) = (Direction(firstDx, firstDy) / dt, Direction(lastDx, lastDy) / dt);
        xs = Compute(travelled, x, stops, first.X, last.X);
        ys = Compute(travelled, y, stops, first.Y, last.Y);
    }

    public float[] FitAndEval(float[] x, float[] y, float[] xs, float startSlope = Free, float endSlope = Free)
    {
        Fit(x, y, startSlope, endSlope);
        return Eval(xs);
    }

    /// <summary>Finds the slope at each knot that makes the curvature continuous there.</summary>
    public void Fit(float[] x, float[] y, float startSlope = Free, float endSlope = Free)
    {
        if (float.IsInfinity(startSlope) || float.IsInfinity(endSlope))
            throw new ArgumentException("startSlope and endSlope cannot be infinity.");

        var (matrix, sums) = (new TriDiagonalMatrixF(x.Length), new float[x.Length]);
        for (var left = 0; left + 1 < x.Length; left++)
        {
            var weight = 1 / (x[left + 1] - x[left]);
            matrix.C[left] = matrix.A[left + 1] = weight;
            for (var knot = left; knot <= left + 1; knot++)
            {
                matrix.B[knot] += 2 * weight;
                sums[knot] += 3 * (y[left + 1] - y[left]) * weight * weight;
            }
        }

        foreach (var (knot, slope) in new[] { (0, startSlope), (x.Length - 1, endSlope) })
        {
            if (!float.IsNaN(slope))
                (matrix.A[knot], matrix.B[knot], matrix.C[knot], sums[knot]) = (0, 1, 0, slope);
        }

        (xOrig, yOrig, slopes) = (x, y, matrix.Solve(sums));
    }

    /// <summary>The values at ascending positions.</summary>
    public float[] Eval(float[] x) => [.. Pieces(x).Select(p => p.Start + p.U * (p.Slope + p.U * (p.Square + p.U * p.Cube)))];

    public float[] EvalSlope(float[] x) => [.. Pieces(x).Select(p => p.Slope + p.U * (2 * p.Square + 3 * p.U * p.Cube))];

    static Vector2 Direction(float dx, float dy) => float.Hypot(dx, dy) is var length && length < ShortestDirection
        ? throw new ArgumentException("The input vector is too small to be normalized.")
        : new Vector2(dx, dy) / length;

    /// <summary>For each position, the cubic of its interval, in powers of the distance U from the interval's start.</summary>
    IEnumerable<(float U, float Start, float Slope, float Square, float Cube)> Pieces(float[] positions)
    {
        if (slopes.Length == 0)
            throw new ArgumentException("Fit must be called before you can evaluate.");

        // Beyond the knots, the end intervals' cubics carry on.
        var (left, previous) = (0, float.NegativeInfinity);
        foreach (var position in positions)
        {
            if (position < previous)
                throw new ArgumentException("The X values to evaluate must be sorted.");
            previous = position;
            while (left + 2 < xOrig.Length && position > xOrig[left + 1])
                left++;

            var width = xOrig[left + 1] - xOrig[left];
            var (from, to, mean) = (slopes[left], slopes[left + 1], (yOrig[left + 1] - yOrig[left]) / width);
            yield return (position - xOrig[left], yOrig[left], from,
                (3 * mean - 2 * from - to) / width, (from + to - 2 * mean) / (width * width));
        }
    }
}
