namespace Lexora.Platform;

/// <summary>The back-end SDK's analytics.</summary>
public interface IBackendAnalytics
{
    const string SignUpMethodProperty = "sign_up_method";

    bool IsCollectionEnabled { get; set; }

    /// <summary>The inactivity after which the next event counts as a new visit.</summary>
    TimeSpan VisitTimeout { get; set; }

    void SetUserProperty(string name, string value);

    /// <summary>Each value is a long, a double or a string.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
