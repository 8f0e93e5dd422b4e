/*
 * Compares the level of each message with LogLevel and passes those within it to EngineLog,
 * prefixed with level and tag; the default, None, lets nothing through.
 */
namespace Nimbro;

/// <summary>Tagged developer messages, filtered by one process-wide level. Safe from any thread.</summary>
public static class Log
{
    /// <summary>
    /// At Info (8), errors (2), warnings (4) and info messages pass, while debug messages (16) are
    /// dropped.
    /// </summary>
    public static LogType LogLevel { get; set; } = LogType.None;

    public static void Error(string? tag, string? message)
    {
        if (LogLevel >= LogType.Error)
            EngineLog.Error($"[ERROR][{tag}] {message}");
    }

    public static void Warn(string? tag, string? message)
    {
        if (LogLevel >= LogType.Warning)
            EngineLog.Warning($"[WARN][{tag}] {message}");
    }

    public static void Info(string? tag, string? message)
    {
        if (LogLevel >= LogType.Info)
            EngineLog.Info($"[INFO][{tag}] {message}");
    }

    public static void DebugLog(string? tag, string? message)
    {
        if (LogLevel >= LogType.Debug)
            EngineLog.Info($"[DEBUG][{tag}] {message}");
    }
}
