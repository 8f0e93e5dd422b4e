namespace Lexora.Server.Tests;

/// <summary>A clock that stands still for the code that made it, and fails for any worker that it did not start.</summary>
sealed class ClockOnThisFlow : TimeProvider
{
    readonly AsyncLocal<bool> here = new() { Value = true };

    public DateTimeOffset Now { get; set; } = new ManualClock().Now;

    public override DateTimeOffset GetUtcNow() => here.Value ? Now : throw new IOException("The clock cannot be read here.");
}
