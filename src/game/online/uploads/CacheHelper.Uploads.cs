namespace Quillory;

public sealed partial class CacheHelper
{
    const double TickSeconds = 5;
    const int MaxQueuedEvents = 2000;
    const int MaxQueuedExceptions = 200;

    readonly BoundedQueue<EventEntity> eventQueue = new(MaxQueuedEvents);
    readonly BoundedQueue<ExceptionReport> exceptionQueue = new(MaxQueuedExceptions);
    readonly TableUploader table;
    readonly Lock serialGate = new();
    double lastUpdateTime;

    public static TValue Get<TValue>(Dictionary<string, TValue>? map, string key, TValue defaultValue) =>
        map is null ? defaultValue : map.GetValueOrDefault(key, defaultValue);

    /// <summary>The event log's sink for analytics events. Any thread.</summary>
    public void UploadEvent(EventEntity entity)
    {
        entity.EventSerialNo = GetEventSerialNo();
        Log.Info(LogTag, $"收集事件,事件序号:{entity.EventSerialNo},类别:{entity.EventCategory},子类别:{entity.SubCategory}," +
            $"三级分类:{entity.ThirdCategory},备注:{entity.Remark},参数:{entity.ParametersForLog()}");
        eventQueue.Enqueue(entity);
        if (ConfigHelper.Instance.IsEnableBigQuery)
            table.Add(TableRows.From(entity));
        InvokeOnMainThread.Action(() => ForwardToSocialNetwork(entity));
    }

    /// <summary>The event log's sink for exception reports. Any thread.</summary>
    public void UpLoadException(string title, Exception? exception, Dictionary<string, object?> parameters)
    {
        var user = UserInfo.Instance;
        parameters["UserId"] = user.UserId;
        if (!string.IsNullOrEmpty(user.FacebookId))
            parameters["FacebookId"] = user.FacebookId;
        var serialNo = GetEventSerialNo();
        parameters["SerialNo"] = serialNo;
        var report = new ExceptionReport(title, exception, parameters);
        exceptionQueue.Enqueue(report);
        if (ConfigHelper.Instance.IsEnableBigQuery)
            table.Add(TableRows.From(report, serialNo));
    }

    public int GetEventSerialNo()
    {
        lock (serialGate)
        {
            var serialNo = UserInfo.Instance.SerialNo;
            UserInfo.Instance.SerialNo = Math.Max(unchecked(serialNo + 1), 0);
            return serialNo;
        }
    }

    /// <summary>One step of the table upload: a login, or a batch.</summary>
    public void UploadLogCore() => table.Step();

    protected override void OnStart() => lastUpdateTime = Time.RealNow;

    protected override void OnFrame()
    {
        if (Time.RealNow - lastUpdateTime >= TickSeconds)
        {
            lastUpdateTime = Time.RealNow;
            Tick();
        }
    }

    static void ForwardToSocialNetwork(EventEntity entity)
    {
        try
        {
            FacebookAccount.Instance.UploadLog(entity);
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(nameof(FacebookAccount), "上传Facebook事件出错", error);
        }
    }

    void Tick()
    {
        if (!Sdk.IsNetworkReachable)
            return;
        var sdk = FireBaseHelper.Instance;
        StartRoutine(Drain(eventQueue, entity => sdk.Event(entity.EventCategory.ToString(), entity.GetAllParameters())));
        StartRoutine(Drain(exceptionQueue, report => sdk.ReportException(report.Title, report.Exception, report.Parameters)));
        if (ConfigHelper.Instance.IsEnableBigQuery && !table.IsBusy && !string.IsNullOrEmpty(UserInfo.Instance.UserId))
            UploadLogCore();
    }

    /// <summary>One item a frame, so that a backlog never stalls one.</summary>
    static IEnumerator<Wait> Drain<T>(BoundedQueue<T> queue, Action<T> send)
    {
        while (queue.Count > 0 && FireBaseManager.Instance.IsInitialized)
        {
            queue.Take(1).ForEach(send);
            yield return Wait.Frame;
        }
    }
}
