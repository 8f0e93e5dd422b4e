/*
 * Compares floats within a tolerance, turns vectors and writes them as text.
 */
namespace Nimbro;

public static partial class ExtensionHelper
{
    const float Epsilon = 0.00001f;

    public static bool IsEqual(this float num, float num2) => MathF.Abs(num - num2) < Epsilon;

    /// <summary>
    /// Both bounds count as equal: with precision 0.5, 2.5 matches 2.
    /// </summary>
    public static bool FloatEqual(this float val, float toCompare, float precision) =>
        val >= toCompare - precision && val <= toCompare + precision;

    /// <summary>The vector turned counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // Turning (1, 0) by 90 degrees gives about (0, 1).
        return new Vector2(v.X * cos - v.Y * sin, v.Y * cos + v.X * sin);
    }

    public static string ToVecString(this Vector2 vector) => $"({vector.X},{vector.Y})";
}
