/*
 * Sends user properties and events through one Append, which drops them while collection is off.
 * It is off at first, so the owner must set IsCollectionEnabled before anything reaches the log.
 */
namespace Lexora.Simulated;

/// <summary>Analytics that end in logs/analytics.jsonl.</summary>
sealed class LocalAnalytics : IBackendAnalytics
{
    readonly BoundedLog log = new("analytics");

    public bool IsCollectionEnabled { get; set; }

    public TimeSpan VisitTimeout { get; set; }

    public void SetUserProperty(string name, string value) => Append("UserProperty", new { Name = name, Value = value });

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => Append(name, BoundedLog.Loggable(parameters));

    void Append(string kind, object details)
    {
        if (IsCollectionEnabled)
            log.Append(kind, details);
    }
}
