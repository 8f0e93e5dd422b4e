namespace Nimbro;

public sealed partial class FireBaseHelper
{
    public void Event(string name, Dictionary<string, object?> parameters)
    {
        if (CheckInitial())
        {
            var present = parameters.Where(entry => entry.Value is not null);
            Backend.Analytics.LogEvent(name, present.ToDictionary(entry => entry.Key, entry => ToParameter(entry.Value)));
        }
    }

    public void Event(string name, string parameterName, string parameterValue)
    {
        if (CheckInitial())
        {
            Log.Info(LogTag, "收集信息,类别:" + name);
            Backend.Analytics.LogEvent(name, new Dictionary<string, object> { [parameterName.Replace('.', '_')] = parameterValue });
        }
    }

    public void ReportException(string title, Exception? exception, Dictionary<string, object?>? parameters)
    {
        if (!CheckInitial())
            return;
        Log.Info(LogTag, "上传异常信息,标题:" + title);
        Backend.CrashReports.RecordException(exception);
        Backend.CrashReports.Log(title);
        foreach (var (name, value) in (parameters ?? []).Where(entry => entry.Value is not null))
            Backend.CrashReports.SetCustomKey(name, $"{value}");
    }

    static object ToParameter(object? value) => value switch
    {
        int or long => Convert.ToInt64(value),
        float or double or decimal => Convert.ToDouble(value),
        DateTime time => time.ToDatetimeString(),
        _ => $"{value}",
    };
}
