/*
 * Holds the session-analytics and performance services, each null until assigned.
 */
namespace Lexora.Platform;

public static partial class Sdk
{
    public static IAnalyticsSdk? Analytics { get; set; }

    public static IPerformanceTuner? Telemetry { get; set; }
}
