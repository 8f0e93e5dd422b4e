namespace Lexora.Engine;

/// <summary>The process log, and the place where exceptions that nobody caught end up. Safe on any thread.</summary>
public static class EngineLog
{
    public static TextWriter Output { get; set; } = Console.Error;

    public static event Action<LogSeverity, string>? MessageLogged;

    /// <summary>Raised for an exception that escaped a hook, routine, tween, input handler or worker.</summary>
    public static event Action<Exception>? ExceptionReported;

    public static void Info(string message) => Write(LogSeverity.Info, message);

    public static void Warning(string message) => Write(LogSeverity.Warning, message);

    public static void Error(string message) => Write(LogSeverity.Error, message);

    public static void Report(Exception exception)
    {
        Error(exception.ToString());
        try
        {
            ExceptionReported?.Invoke(exception);
        }
        catch (Exception listenerFailure)
        {
            Error(listenerFailure.ToString());
        }
    }

    /// <summary>Runs a callback so that its failure is reported and the caller goes on.</summary>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    static void Write(LogSeverity severity, string message)
    {
        Output.WriteLine(message);
        MessageLogged?.Invoke(severity, message);
    }
}
