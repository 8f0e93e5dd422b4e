namespace Nimbro;

public sealed partial class FireBaseHelper
{
    static readonly string[] SecretMarks = ["Key", "Token", "Password", "Secret"];

    /// <summary>Calls back on the main thread with every key and value; a fetch that did not succeed is only logged.</summary>
    public void FetchRemoteConfigAsync(Action<Dictionary<string, string>> callback)
    {
        if (!CheckInitial())
            return;
        Log.Info(LogTag, "正在获取远程配置...");
        var fetch = Backend.RemoteConfig.FetchAsync(TimeSpan.FromMinutes(Config!.MinRenewIntervalInRemoteConfig));
        OnMainThreadAfter(fetch, () => AfterFetch(fetch, callback));
    }

    static void AfterFetch(Task fetch, Action<Dictionary<string, string>> callback)
    {
        Log.Info(LogTag, fetch.IsCanceled ? "获取远程配置被取消" : fetch.IsFaulted ? "获取远程配置发生异常" : "获取远程配置完成");
        var info = Backend.RemoteConfig.LastFetch;
        switch (info.Status)
        {
            case FetchStatus.Success:
                Backend.RemoteConfig.ActivateFetched();
                var values = Backend.RemoteConfig.Values.ToDictionary();
                LogFetched(info, values);
                callback(values);
                break;
            case FetchStatus.Pending:
                Log.Info(LogTag, "Latest Fetch call still pending.");
                break;
            case FetchStatus.Throttled:
                Log.Info(LogTag, "Fetch throttled until " + info.ThrottledUntil);
                break;
            case FetchStatus.Error:
                Log.Info(LogTag, "Fetch failed for unknown reason");
                break;
        }
    }

    static void LogFetched(FetchInfo info, Dictionary<string, string> values)
    {
        var time = TimeZoneInfo.ConvertTime(info.FetchTime, Host.Clock.LocalTimeZone).DateTime;
        Log.Info(LogTag, $"获取远程配置成功,{time.ToDatetimeString()}.");
        Log.Info(LogTag, "远程配置项如下:");
        var lines = values.Select(entry => $"Key:{entry.Key},Value:{(IsSecret(entry.Key) ? "***" : entry.Value)}");
        Log.Info(LogTag, string.Join('\n', lines));
        Log.Info(LogTag, $"远程配置项总数:{values.Count}");
    }

    static bool IsSecret(string name) => SecretMarks.Any(mark => name.Contains(mark, StringComparison.OrdinalIgnoreCase));
}
