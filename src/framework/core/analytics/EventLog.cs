namespace Nimbro;

/// <summary>
/// Where analytics events and caught exceptions are handed in. They go to the sinks that start-up connects,
/// on the caller's thread. Nothing here throws.
/// </summary>
public sealed class EventLog : SingleInstanceBase<EventLog>
{
    const string LogTag = nameof(EventLog);

    /// <summary>For tools that watch the game: raised for every report, also before start-up has connected the sinks.</summary>
    public static event Action<string, Exception>? ExceptionReported;

    public Action<EventEntity>? OnEvent { get; set; }
    public Action<string, Exception, Dictionary<string, object?>>? OnExceptionOccurred { get; set; }

    public void Info(EventEntity entity)
    {
        try
        {
            OnEvent?.Invoke(entity);
        }
        catch (Exception ex)
        {
            ReportException(LogTag, "Upload event raised exception", ex, new() { ["Content"] = entity.ToString() });
        }
    }

    /// <summary>Adds "EventTime" and "Module" to <paramref name="parameters"/>, which must hold neither.</summary>
    public void ReportException(string module, string title, Exception ex, Dictionary<string, object?>? parameters = null)
    {
        try
        {
            Log.Error(module, $"{title},{ex}");
            ExceptionReported?.Invoke($"{module}, {title}", ex);
            parameters ??= [];
            parameters.Add("EventTime", Host.UtcNow.ToDatetimeString());
            parameters.Add("Module", module);
            OnExceptionOccurred?.Invoke(title, ex, parameters);
        }
        catch (Exception failure)
        {
            Log.Error(LogTag, failure.ToString());
        }
    }
}
