namespace Quillory.Tests;

/// <summary>A clock that moves only when it is set.</summary>
public sealed class TestClock : TimeProvider
{
    /// <summary>Noon on a Wednesday, until set.</summary>
    public DateTime Utc { get; set; } = new(2026, 12, 23, 12, 0, 0);

    public int HoursEastOfUtc { get; set; }

    public override TimeZoneInfo LocalTimeZone =>
        TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(HoursEastOfUtc), "", "");

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Utc, DateTimeKind.Utc));

    /// <summary>Nothing times out by this clock, however busy the machine is.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, period);
}
