using System.Globalization;

namespace Lexora.Drive;

/// <summary>A calendar that moves only when told. Time-outs still run on real time, as the network does.</summary>
sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>Time-outs are this much longer, so that a busy machine does not look like a server that is down.</summary>
    const int Leniency = 10;

    long ticks = start.UtcTicks;

    /// <summary>Reads a date and time, which is in UTC unless it says otherwise.</summary>
    public static DateTimeOffset? Parse(string text) =>
        DateTimeOffset.TryParse(text, null, DateTimeStyles.AssumeUniversal, out var time) ? time : null;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        base.CreateTimer(callback, state, dueTime > TimeSpan.Zero ? dueTime * Leniency : dueTime, period);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
