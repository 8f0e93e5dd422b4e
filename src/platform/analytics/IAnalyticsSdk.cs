namespace Lexora.Platform;

/// <summary>The session-analytics service. Once started it works on its own.</summary>
public interface IAnalyticsSdk
{
    void Start(string apiKey, AnalyticsOptions options);
}
