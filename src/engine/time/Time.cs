namespace Lexora.Engine;

/// <summary>Frame time in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    // After a stall, animations carry on from where they were instead of jumping to their end.
    const float LongestDelta = 1 / 3f;

    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static double Now { get; private set; }

    public static double RealNow { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance(float seconds)
    {
        RealDelta = seconds;
        Delta = MathF.Min(seconds, LongestDelta) * Scale;
        RealNow += RealDelta;
        Now += Delta;
        Frame++;
    }

    internal static void Reset() => (Scale, Delta, RealDelta, Now, RealNow, Frame) = (1, 0, 0, 0, 0, 0);
}
