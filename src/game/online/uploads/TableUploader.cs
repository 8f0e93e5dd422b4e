using Row = System.Collections.Generic.Dictionary<string, object?>;

namespace Quillory;

/// <summary>The rows waiting for the event table, and their upload: one login or one batch for each step.</summary>
sealed class TableUploader(Action<ExceptionReport> reportWithoutRow)
{
    public const int Capacity = 2000;

    const string LogTag = nameof(CacheHelper);
    const int BatchSize = 51;
    const int MaxErrorTimes = 50;

    readonly BoundedQueue<Row> rows = new(Capacity);
    volatile int continuousErrorTimes;
    Task work = Task.CompletedTask;

    public bool IsBusy => !work.IsCompleted;

    public void Add(Row row) => rows.Enqueue([row]);

    /// <summary>Main thread only.</summary>
    public void Step()
    {
        var client = GoogleCloudApi.Instance;
        if (!client.IsInitialized)
            Log.Info(LogTag, "Google Cloud Api未初始化");
        else if (client.IsLogin)
            StartBatch();
        else if (continuousErrorTimes > MaxErrorTimes)
            GiveUp();
        else
            work = Workers.Run(LogIn);
    }

    static void GiveUp()
    {
        var message = $"登陆Google Coud Api失败超出最大次数({MaxErrorTimes}),不再重试";
        Log.Error(LogTag, message);
        ConfigHelper.Instance.IsEnableBigQuery = false;
        CommHelper.SendEvent(typeof(CacheHelper), EventCategory.Exception, "登陆Google Coud Api", "", message);
    }

    async Task LogIn()
    {
        if (continuousErrorTimes > 0)
            Log.Info(LogTag, $"正在进行第{continuousErrorTimes}次重试...");
        var login = GoogleCloudApi.Instance.Login();
        await ((Task)login).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        continuousErrorTimes = login is { IsCompletedSuccessfully: true, Result: true } ? 0 : continuousErrorTimes + 1;
    }

    void StartBatch()
    {
        var batch = rows.Take(BatchSize);
        if (batch.Count == 0)
            return;
        foreach (var row in batch.Where(row => $"{row[TableRows.UserIdColumn]}" == ""))
        {
            row[TableRows.UserIdColumn] = UserInfo.Instance.UserId;
            // The extension can hold a purchase's receipt.
            Log.DebugLog(LogTag, "补充UserId,事件:" + row.Where(column => column.Key != TableRows.ExtensionColumn).ToStr(","));
        }
        var url = ConfigHelper.Instance.GoogleCloudApiUrl;
        work = Workers.Run(() => Upload(url, batch));
    }

    async Task Upload(string url, List<Row> batch)
    {
        // A batch that cannot even be written as JSON would fail for ever, so it is not put back.
        IEnumerable<Row> unsent = [];
        try
        {
            var body = JSon.Serialize(new TT(batch.ConvertAll(row => new TT1(row))));
            unsent = batch;
            unsent = WorthResending(batch, await GoogleCloudApi.Instance.Post(url, body));
        }
        catch (Exception error)
        {
            Log.Error(LogTag, error.ToString());
            reportWithoutRow(new ExceptionReport("上传数据到BigQuery", error, []));
        }
        rows.Enqueue(unsent);
    }

    /// <summary>Rows that the table accepted would be doubled, and invalid ones refused again.</summary>
    static List<Row> WorthResending(List<Row> batch, ResultEntity result)
    {
        if (!result.Success)
        {
            Log.Warn(LogTag, "上传失败," + result.ErrorMsg);
            return batch;
        }
        if (result.Data is not string { Length: > 0 } body)
        {
            Log.Info(LogTag, "上传成功,返回数据为空");
            return [];
        }
        var answer = JSon.Deserialize<TT3>(body);
        if (answer?.insertErrors is not { Count: > 0 } rejections)
        {
            Log.DebugLog(LogTag, "上传成功," + answer?.kind);
            return [];
        }
        Log.Warn(LogTag, "上传失败," + JSon.Serialize(rejections));
        var passing = rejections.Where(rejection => !rejection.IsInvalid()).Select(rejection => rejection.index).ToHashSet();
        return [.. batch.Where((_, index) => passing.Contains(index))];
    }

    /// <summary>The body of an insert.</summary>
    internal sealed record TT(List<TT1> rows);

    /// <summary>One row of an insert.</summary>
    internal sealed record TT1(Row json);

    /// <summary>The table's answer.</summary>
    internal sealed record TT3(string? kind, List<TT4>? insertErrors);

    /// <summary>A refused row, by its place in the batch.</summary>
    internal sealed record TT4(int index, List<TT5>? errors)
    {
        public bool IsInvalid() => errors?.Any(error => error.reason == "invalid") ?? false;
    }

    /// <summary>One reason for a refusal.</summary>
    internal sealed record TT5(string? reason, string? location, string? message);
}
