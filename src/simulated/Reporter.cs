namespace Lexora.Simulated;

/// <summary>Answers as an outside SDK does: later, from a thread of its own, and in order.</summary>
sealed class Reporter
{
    readonly Lock gate = new();
    Task last = Task.CompletedTask;

    /// <summary>Runs a step on the main thread once that much of the game's time has passed. Any thread may ask.</summary>
    public static void After(float seconds, Action step) => InvokeOnMainThread.Action(() => Routines.Delay(seconds, step));

    public void Send(Action? report)
    {
        if (report is null)
            return;

        lock (gate)
            last = Workers.Track(last.ContinueWith(_ => EngineLog.Guard(report, static run => run()), TaskScheduler.Default));
    }
}
