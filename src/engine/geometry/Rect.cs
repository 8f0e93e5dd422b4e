/*
 * Does the arithmetic of upright areas, such as the bounds of graphics. Results are not
 * normalised, so a size can come out zero or negative, which IsEmpty reports.
 */
namespace Lexora.Engine;

/// <summary>An upright rectangle; y points up, so <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(ReadOnlySpan<Vector2> points)
    {
        // Starts from the first point, so that the origin is not taken in; no points give an empty
        // rectangle there.
        var (min, max) = points.IsEmpty ? default : (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return FromCorners(min, max);
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Inflated(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>
    /// Rectangles that lie apart give a negative size: spans 0 to 10 and 20 to 30 give a width of
    /// -10.
    /// </summary>
    public Rect Intersection(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        // Half the new size, as each side adds its share on both axes: 4 by 2 after a quarter turn
        // reaches (1, 2), so it becomes 2 by 4.
        var reach = (Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height) / 2;
        return new(Vector2.Transform(Center, matrix) - reach, reach * 2);
    }
}
