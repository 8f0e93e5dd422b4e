/*
 * Logs the start, the crashes and the end of a session. Start must come first: without it no crash
 * is recorded and quitting writes nothing.
 */
namespace Lexora.Simulated;

/// <summary>Session analytics that stay on this machine: sessions and crashes go to a local log.</summary>
public sealed class SimulatedAnalytics : Component, IAnalyticsSdk
{
    readonly BoundedLog log = new("sessions");
    bool isStarted;

    public void Start(string apiKey, AnalyticsOptions options)
    {
        isStarted = true;
        log.Append("session-start", new { Host.Version, options });
        if (options.CrashReporting)
            EngineLog.ExceptionReported += RecordCrash;
    }

    protected override void OnQuit()
    {
        if (isStarted)
            log.Append("session-end", new { seconds = Math.Round(Time.RealNow) });
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this needs no check of the crash
    /// option.
    /// </summary>
    protected override void OnDestroy() => EngineLog.ExceptionReported -= RecordCrash;

    void RecordCrash(Exception error) => log.Append("crash", error.ToString());
}
