namespace Lexora.Simulated;

/// <summary>Analytics that end in logs/analytics.jsonl.</summary>
sealed class LocalAnalytics : IBackendAnalytics
{
    readonly BoundedLog log = new("analytics");

    public bool IsCollectionEnabled { get; set; }

    public TimeSpan VisitTimeout { get; set; }

    public void SetUserProperty(string name, string value) => Append("UserProperty", new { Name = name, Value = value });

    // JSON has no number for these, and a frame rate can be one.
    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Append(name, parameters.Where(entry => entry.Value is not double number || double.IsFinite(number)).ToDictionary());

    void Append(string kind, object details)
    {
        if (IsCollectionEnabled)
        {
            log.Append(kind, details);
        }
    }
}
