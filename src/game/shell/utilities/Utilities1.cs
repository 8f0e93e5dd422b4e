namespace Quillory;

/// <summary>General helpers with no knowledge of the game: numbers here; lists, text, files and the scene beside it.</summary>
public static partial class Utilities1
{
    public static double SystemTimeInMilliseconds => Utilities.SystemTimeInMilliseconds;

    public static float EaseIn(float t) => t * t * t;

    public static float EaseOut(float t) => 1 - EaseIn(1 - t);

    /// <summary>The greatest common divisor; 1 unless both numbers are positive.</summary>
    public static int GCD(int a, int b) => Math.Min(a, b) <= 1 ? 1 : (int)BigInteger.GreatestCommonDivisor(a, b);

    public static Vector2 Rotate(Vector2 v, float degrees) => v.Rotate(degrees);

    public static void SwapValue<T>(ref T a, ref T b) => Utilities.SwapValue(ref a, ref b);
}
