/*
 * Grades a message for listeners of the log; the written line omits it.
 */
namespace Lexora.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}
