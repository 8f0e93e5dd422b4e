/*
 * Lets callers switch crash collection, record exceptions and supply a user id, messages and named
 * values.
 */
namespace Lexora.Platform;

/// <summary>The back-end SDK's crash reporting.</summary>
public interface ICrashReports
{
    bool IsCollectionEnabled { get; set; }

    void SetUserId(string userId);

    void RecordException(Exception? exception);

    void Log(string message);

    void SetCustomKey(string name, string value);
}
