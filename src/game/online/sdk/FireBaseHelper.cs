namespace Nimbro;

/// <summary>
/// Stands between the game and the back-end SDK. Its readiness is that of the whole back end: until then every
/// operation returns without effect and without calling back.
/// </summary>
public sealed partial class FireBaseHelper : SingleInstanceBase<FireBaseHelper>
{
    const string LogTag = nameof(FireBaseHelper);

    static readonly TimeSpan VisitTimeout = TimeSpan.FromSeconds(15);
    static readonly TimeSpan StorageRetryTime = TimeSpan.FromSeconds(10);

    /// <summary>False, for the rest of the run, once the SDK's dependency check has failed.</summary>
    public bool Enable { get; private set; } = true;

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public FireBaseConfig? Config { get; private set; }

    public ICloudStorage? Storage { get; private set; }

    static IBackend Backend => Sdk.Backend ?? throw new InvalidOperationException("No back-end SDK is plugged in.");

    public void Initial(FireBaseConfig config, Action? callback)
    {
        if (!Enable || IsInitialized)
            return;
        if (IsInitializing)
        {
            Log.Info(LogTag, "已在初始化...");
            return;
        }
        Config = config;
        IsInitializing = true;
        FireBaseApi.Instance.Initial(new FireBaseApiConfig
        {
            ServiceAccount = config.ServiceAccountEmail,
            ApiKey = config.ApiKey,
            CerFileBytes = config.CerFileBytes,
            Scope = config.Scope,
            ProjectId = config.ProjectId,
        });
        try
        {
            Log.Info(LogTag, "正在初始化...");
            var check = Sdk.Backend?.CheckDependenciesAsync() ?? Task.FromResult(DependencyStatus.Unavailable);
            OnMainThreadAfter(check, () => AfterDependencyCheck(check, config, callback));
        }
        catch (Exception error)
        {
            IsInitializing = false;
            Log.Error(LogTag, error.ToString());
        }
    }

    /// <summary>Whether the back end is ready. If an earlier start came to nothing, this starts again.</summary>
    public bool CheckInitial()
    {
        if (!Enable)
        {
            Log.Error(LogTag, "当前环境不支持FireBase");
            return false;
        }
        if (IsInitialized)
            return true;
        Log.Info(LogTag, IsInitializing ? "已在初始化" : "没有初始化");
        if (!IsInitializing && Config is not null)
            Initial(Config, null);
        return false;
    }

    /// <summary>Reads a node through the SDK's own database client; the game's records go through the REST client instead.</summary>
    public Task Query(string path, string? key, Action<Task<string>> completed)
    {
        if (!CheckInitial())
            return Task.CompletedTask;
        var read = Backend.ReadNodeAsync(string.IsNullOrEmpty(key) ? path : $"{path}/{Uri.EscapeDataString(key)}");
        return OnMainThreadAfter(read, () => completed(read));
    }

    public Task Update(string path, string key, Dictionary<string, object?> values)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return CheckInitial() ? Backend.UpdateChildrenAsync($"{path}/{Uri.EscapeDataString(key)}", values) : Task.CompletedTask;
    }

    /// <summary>No cloud messages are delivered to the game, so neither callback is ever called.</summary>
    public void StartCloudMessage(Action<string>? tokenReceived, Action<FCMsg>? messageReceived) => CheckInitial();

    public void Quit() => Sdk.Backend?.Dispose();

    void AfterDependencyCheck(Task<DependencyStatus> check, FireBaseConfig config, Action? callback)
    {
        try
        {
            if (check.Result != DependencyStatus.Available)
            {
                Enable = false;
                Log.Error(LogTag, "缺少Firebase正常运行所需要的的依赖:" + check.Result);
                return;
            }
            StartStorageAndAnalytics();
            Backend.CrashReports.IsCollectionEnabled = true;
            if (!string.IsNullOrEmpty(config.UserId))
                Backend.CrashReports.SetUserId(config.UserId);
            Log.Info(LogTag, "初始化完成");
            IsInitialized = true;
            callback?.Invoke();
        }
        finally
        {
            IsInitializing = false;
        }
    }

    void StartStorageAndAnalytics()
    {
        Log.Info(LogTag, "正在初始化Firebase Storage ..");
        Backend.Analytics.IsCollectionEnabled = true;
        Backend.Analytics.SetUserProperty(IBackendAnalytics.SignUpMethodProperty, "Google");
        Backend.Analytics.VisitTimeout = VisitTimeout;
        Storage = Backend.DefaultStorage;
        Storage.MaxDownloadRetryTime = Storage.MaxOperationRetryTime = StorageRetryTime;
        Storage.LogLevel = LogSeverity.Info;
    }

    static Task OnMainThreadAfter(Task task, Action action) => Workers.Run(async () =>
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        InvokeOnMainThread.Action(action);
    });
}
