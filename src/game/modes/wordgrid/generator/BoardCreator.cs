namespace Quillory;

/// <summary>
/// Runs one board search at a time on a worker, under a time-out. All its state belongs to the main thread, so a request
/// that has been stopped never hears back, even if its worker had already finished.
/// </summary>
public sealed class BoardCreator
{
    const string LogTag = nameof(BoardCreator);

    // The time-out is noticed by the frame loop. Should that stand still, the worker gives up by itself this much later.
    const int WorkerGraceSeconds = 1;

    static BoardCreator? activeCreator;

    readonly CreateBoardEntity request;
    readonly string name;
    readonly CancellationTokenSource cancellation = new();
    bool isRunning = true;

    BoardCreator(CreateBoardEntity data)
    {
        request = data;
        name = $"{(data.IsAutoCreate ? "创建" : "更新")}关卡{data.LevelData.GameLevelNumber}布局_{CommHelper.Now:yyMMddHHmmss}";
    }

    /// <summary>Starts on a board, silencing any earlier request.</summary>
    public static void CreateBoardAsync(CreateBoardEntity data)
    {
        Abort();
        activeCreator = new BoardCreator(data);
        activeCreator.DoWork();
    }

    /// <summary>Stops the current request, if any, without calling it back.</summary>
    public static void Abort()
    {
        activeCreator?.StopWork();
        activeCreator = null;
    }

    void DoWork()
    {
        Log.Info(LogTag, $"正在生成布局,最优行数:{request.Rows},最优列数:{request.Cols},超时时间:{request.TimeOut}s");
        TaskManager.Instance.Add(new TaskEntity
        {
            Name = name,
            TaskType = TaskType.MultiTimes,
            Interval = 1,
            EndTime = CommHelper.Now.AddSeconds(request.TimeOut),
            TaskCompleted = OnTimeOut,
        });
        cancellation.CancelAfter(TimeSpan.FromSeconds(request.TimeOut + WorkerGraceSeconds));
        var search = new BoardSearch(request);
        Workers.Run(() => Search(search));
    }

    void Search(BoardSearch search)
    {
        BoardData? result = null;
        try
        {
            result = search.Create(cancellation.Token);
        }
        catch (Exception exception)
        {
            EventLog.Instance.ReportException(LogTag, "生成布局失败", exception);
        }

        if (cancellation.IsCancellationRequested)
        {
            Log.Info(LogTag, $"生成布局[{name}]操作被取消");
            return;
        }

        InvokeOnMainThread.Action(() => OnCompleted(result));
    }

    void OnCompleted(BoardData? result)
    {
        if (!isRunning)
            return;

        isRunning = false;
        activeCreator = null;
        TaskManager.Instance.Remove(name);
        if (result is null)
        {
            Log.Error(LogTag, "生成布局失败");
            request.OnFailed?.Invoke(request);
        }
        else
        {
            Log.Info(LogTag, "生成布局完成");
            request.OnCompleted?.Invoke(result, request.RetryTimes);
        }
    }

    void OnTimeOut()
    {
        if (!isRunning)
            return;

        Log.Info(LogTag, $"任务[{name}]超时");
        StopWork();
        InvokeOnMainThread.Action(() =>
        {
            if (activeCreator == this)
                request.OnTimeOut?.Invoke(request);
        });
    }

    void StopWork()
    {
        if (isRunning)
        {
            Log.Info(LogTag, $"终止任务[{name}]");
            isRunning = false;
            cancellation.Cancel();
            TaskManager.Instance.Remove(name);
        }
    }
}
