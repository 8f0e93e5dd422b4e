using System.Runtime.InteropServices;

namespace Quillory;

/// <summary>The line through the selected letters: straight or smoothed, with round ends.</summary>
public sealed class UILine : Mesh
{
    const float HalfTurn = 180;

    /// <summary>The theme element that colours the line; empty to keep its own colour.</summary>
    public string skinId = "";

    /// <summary>Half the width.</summary>
    public float thickness = 12;

    /// <summary>The triangles of each end cap.</summary>
    public int lineRoundness = 10;

    public bool cubicSpline;
    public int cubicSplinePoints = 60;

    readonly List<Vector2> corners = [];

    public List<Vector2> LinePoints { get; } = [];

    public void SetPoints(IReadOnlyList<Vector2> newPoints)
    {
        if (skinId != "" && ThemeManager.Current?.GetSkin(skinId) is { } skin)
            Color = skin.beginColor;

        LinePoints.Clear();
        LinePoints.AddRange(newPoints.Where((point, i) => i == 0 || point != newPoints[i - 1]));
        if (cubicSpline && LinePoints.Count > 2)
            Smooth();
        LinePointsUpdated();
    }

    public void LinePointsUpdated()
    {
        OnPopulateMesh(corners);
        SetTriangles(CollectionsMarshal.AsSpan(corners));
    }

    /// <summary>Fills the list with the corners of the line's triangles.</summary>
    public void OnPopulateMesh(List<Vector2> vh)
    {
        vh.Clear();
        if (LinePoints.Count < 2)
            return;

        PopulateCircle(vh, LinePoints[0], LinePoints[0] - LinePoints[1], HalfTurn);
        foreach (var (from, to) in LinePoints.Zip(LinePoints.Skip(1)).Where(segment => segment.First != segment.Second))
        {
            var side = Vector2.Normalize(to - from).Rotate(-90) * thickness;
            vh.AddRange(from - side, to - side, to + side, to + side, from + side, from - side);
        }

        PopulateCircle(vh, LinePoints[^1], LinePoints[^1] - LinePoints[^2], HalfTurn);
    }

    /// <summary>Appends a fan that spreads over the angle, evenly to both sides of the direction.</summary>
    public void PopulateCircle(List<Vector2> vh, Vector2 center, Vector2 direction, float angle)
    {
        Vector2 Rim(int k) => center + Vector2.Normalize(direction).Rotate(angle / 2 - angle / lineRoundness * k) * thickness;

        for (var k = 1; k <= lineRoundness; k++)
            vh.AddRange(Rim(k - 1), Rim(k), center);
    }

    void Smooth()
    {
        cubicSplinePoints = Math.Max(cubicSplinePoints, LinePoints.Count);
        CubicSpline.FitParametric(
            [.. LinePoints.Select(point => point.X)], [.. LinePoints.Select(point => point.Y)],
            cubicSplinePoints, out var xs, out var ys);
        LinePoints.Clear();
        LinePoints.AddRange(xs.Zip(ys, (x, y) => new Vector2(x, y)));
    }
}
