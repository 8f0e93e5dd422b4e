namespace Lexora.Platform;

/// <summary>The performance-telemetry service, which measures frame times and uploads summaries of them.</summary>
public interface IPerformanceTuner
{
    /// <summary>Raised with the name of each request that was uploaded.</summary>
    event Action<string>? Uploaded;

    /// <summary>Starts measuring and answers the service's result code, 0 for success.</summary>
    int Start();
}
