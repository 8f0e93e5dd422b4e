namespace Lexora.Simulated;

/// <summary>Performance telemetry that stays on this machine: a summary of frame times goes to a local log every minute.</summary>
public sealed class SimulatedTuner : Component, IPerformanceTuner
{
    const string RequestName = "frame-times";
    const float ReportSeconds = 60;

    readonly BoundedLog log = new("performance");
    bool isStarted;
    (int Frames, float Seconds, float Longest) period;

    public event Action<string>? Uploaded;

    public int Start()
    {
        isStarted = true;
        return 0;
    }

    protected override void OnFrame()
    {
        if (!isStarted)
            return;
        period = (period.Frames + 1, period.Seconds + Time.RealDelta, Math.Max(period.Longest, Time.RealDelta));
        if (period.Seconds < ReportSeconds)
            return;

        log.Append(RequestName, new { frames = period.Frames, seconds = period.Seconds, longest = period.Longest });
        period = default;
        Uploaded?.Invoke(RequestName);
    }
}
