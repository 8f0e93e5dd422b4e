/*
 * Sends exceptions, messages and keys through one Append, which drops them while collection is
 * off, as it is at first.
 */
namespace Lexora.Simulated;

/// <summary>Crash reports that end in logs/crashes.jsonl.</summary>
sealed class LocalCrashReports : ICrashReports
{
    readonly BoundedLog log = new("crashes");
    string? userId;

    public bool IsCollectionEnabled { get; set; }

    /// <summary>
    /// Remembered even while collection is off, and written only with exceptions recorded from now
    /// on.
    /// </summary>
    public void SetUserId(string userId) => this.userId = userId;

    public void RecordException(Exception? exception) => Append("Exception", new { UserId = userId, Text = exception?.ToString() });

    public void Log(string message) => Append("Log", message);

    public void SetCustomKey(string name, string value) => Append("Key", new { Name = name, Value = value });

    void Append(string kind, object details)
    {
        if (IsCollectionEnabled)
            log.Append(kind, details);
    }
}
