/*
 * Starts analytics before telemetry, and reports an exception from either step instead of passing
 * it to the caller.
 */
namespace Quillory;

/// <summary>Starts the analytics and performance-telemetry services. The game runs just as well without them.</summary>
public class ExterSDKHelper : SingleInstanceBase<ExterSDKHelper>
{
    const string LogTag = nameof(ExterSDKHelper);

    public void Initial()
    {
        try
        {
            FlurryHelper.Instance.Initial(ConfigHelper.Instance.FlurryApiKey);
            // Without a telemetry service the method ends here, with analytics already attempted;
            // a failed analytics start is caught in FlurryHelper and does not prevent this step.
            if (Sdk.Telemetry is not { } tuner)
                return;
            Log.Info(LogTag, $"Performance tuner started with code {tuner.Start()}");
            tuner.Uploaded += request => Log.Info(LogTag, $"Telemetry uploaded: {request}");
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "初始化外部SDK发生异常", error);
        }
    }
}
