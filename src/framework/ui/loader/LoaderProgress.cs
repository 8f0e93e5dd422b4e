namespace Nimbro.Loader;

/// <summary>The loading view: it shows the progress on a bar, creeps on while nobody reports, and hides at the end.</summary>
public class LoaderProgress(ProgressBar progressBar) : BaseBehaviour, ILoadProgress
{
    const string LogTag = nameof(LoaderProgress);
    const float ScenePollSeconds = 0.1f;

    /// <summary>The overlay; by default this component's own node.</summary>
    public Node? loader;

    public bool autoIncrease = true;

    /// <summary>Seconds of real time without a report after which the bar creeps.</summary>
    public float time = 0.1f;

    /// <summary>A scene to load in the background, the bar creeping until it is done.</summary>
    public (string Name, Func<Task> Load)? scene;

    double lastUpdateTime;
    float progress;

    public void BeginLoad()
    {
        Log.Info(LogTag, "正在启动...");
        (loader ?? Node).Active = true;
    }

    public void RenewProgress(float currentProgress)
    {
        Log.DebugLog(LogTag, $"当前进度:{currentProgress}");
        lastUpdateTime = Time.RealNow;
        progressBar.SetValue(currentProgress, renewText: true);
        progress = currentProgress;
    }

    public void HideProgress(bool isHide) => progressBar.SetActive(!isHide);

    public void LoadCompleted()
    {
        RenewProgress(1);
        Log.Info(LogTag, "加载完成");
        LoaderHelper.UnRegister(LogTag);
        (loader ?? Node).Active = false;
    }

    protected override void OnStart()
    {
        LoaderHelper.Register(LogTag, this);
        RenewProgress(LoaderHelper.CurrentProgress);
        if (scene is var (name, load))
            StartCoroutine(LoadScene(name, load));
    }

    protected override void OnFrame()
    {
        if (!autoIncrease || progress >= 1 || Time.RealNow - lastUpdateTime <= time)
            return;
        Log.DebugLog(LogTag, "自动增加进度,上次更新进度时间:" + lastUpdateTime);
        LoaderHelper.RenewProgress();
    }

    protected override void OnDestroy() => LoaderHelper.UnRegister(LogTag);

    static IEnumerator<Wait> LoadScene(string name, Func<Task> load)
    {
        Log.Info(LogTag, $"正在加载场景{name}...");
        var (startTime, loading) = (Time.RealNow, load());
        while (!loading.IsCompleted)
        {
            LoaderHelper.RenewProgress();
            yield return Wait.Seconds(ScenePollSeconds);
        }
        loading.GetAwaiter().GetResult();
        Log.Info(LogTag, $"加载场景[{name}]完成,耗时:{Time.RealNow - startTime}s");
    }
}
