namespace Nimbro.Tools;

/// <summary>
/// The back end's clock, as its answers tell it. A signed request says when it was made, and a server refuses one made
/// ahead of its own clock, so it goes by this clock rather than the device's, which may run a few minutes fast.
/// </summary>
public static class ServerClock
{
    // A time told to the second, and taken a moment after it was told, is no other clock.
    static readonly TimeSpan Tolerance = TimeSpan.FromSeconds(5);

    // Measured against one clock of the device: another, as a replaced one, has not been compared.
    static volatile Measure measure = new(TimeProvider.System, TimeSpan.Zero);

    /// <summary>How far the back end's clock is ahead of the device's.</summary>
    public static TimeSpan Offset => measure is var (clock, offset) && clock == Host.Clock ? offset : TimeSpan.Zero;

    public static DateTimeOffset UtcNow => Host.Clock.GetUtcNow() + Offset;

    /// <summary>Takes the back end's time from an answer just received; true when it moves the clock.</summary>
    public static bool Observe(DateTimeOffset told)
    {
        var offset = told - Host.Clock.GetUtcNow();
        if ((offset - Offset).Duration() <= Tolerance)
            return false;
        measure = new(Host.Clock, offset);
        return true;
    }

    sealed record Measure(TimeProvider Clock, TimeSpan Offset);
}
