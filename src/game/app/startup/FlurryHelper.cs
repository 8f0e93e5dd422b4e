/*
 * Hands the key to the analytics service and logs an exception here, so that ExterSDKHelper still
 * goes on to telemetry.
 */
namespace Quillory;

/// <summary>Starts the session analytics.</summary>
public class FlurryHelper : SingleInstanceBase<FlurryHelper>
{
    public void Initial(string apiKey)
    {
        try
        {
            // When Analytics is null, nothing starts and nothing is logged.
            Sdk.Analytics?.Start(apiKey, new AnalyticsOptions(CrashReporting: true, LogLevel: "INFO", Messaging: true));
        }
        catch (Exception error)
        {
            Log.Error(nameof(FlurryHelper), error.ToString());
        }
    }
}
