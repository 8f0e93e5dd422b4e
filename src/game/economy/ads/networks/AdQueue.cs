namespace Nimbro.Ads;

/// <summary>Keeps at most one full-screen advert for each unit, and replaces those that take too long to load.</summary>
/// <param name="kind">The kind's name in log lines.</param>
/// <param name="create">Makes a unit's advert, with its report handlers attached.</param>
/// <param name="discard">Releases an advert that will never be shown.</param>
sealed class AdQueue<T>(string kind, Func<string, T> create, Action<AdContext<T>>? discard = null) where T : class, IFullScreenAd
{
    const string LogTag = nameof(AdmobNetwork);

    readonly List<AdContext<T>> queue = [];

    public bool HasLoaded => queue.Exists(IsLoaded);

    public void Load(List<string> units, int timeOut)
    {
        if (units.Count == 0)
        {
            Log.Error(LogTag, $"没有可用的{kind}单元");
            return;
        }

        Log.DebugLog(LogTag, $"{kind}队列数:{queue.Count},正在加载广告...");
        foreach (var unit in units)
            Load(unit, timeOut);
        Log.DebugLog(LogTag, $"{kind}队列数:{queue.Count}");
    }

    /// <summary>Shows the first loaded advert and gives it up; none when nothing is loaded.</summary>
    public AdContext<T>? Show()
    {
        var ad = queue.Find(IsLoaded);
        if (ad is not null)
        {
            ad.AdSource.Show();
            queue.Remove(ad);
        }

        Log.DebugLog(LogTag, $"展示后{kind}队列数:{queue.Count}");
        return ad;
    }

    public void OnFailedToLoad(T source, string message)
    {
        if (queue.Find(ad => ad.AdSource == source) is { } failed)
        {
            Drop(failed);
            Log.Info(LogTag, $"{kind}(AdUnitId:[{failed.AdUnitId}])加载失败,错误信息:{message}");
        }
        else
        {
            Log.Info(LogTag, $"{kind}加载失败,错误信息:{message}");
        }
    }

    static bool IsLoaded(AdContext<T> ad) => ad.AdSource.IsLoaded;

    void Load(string unit, int timeOut)
    {
        if (queue.Find(ad => ad.AdUnitId == unit) is { } known)
        {
            if (IsLoaded(known) || (Host.LocalNow - known.CreateTime).TotalSeconds < timeOut)
                return;

            Log.Info(LogTag, $"{kind}单元[{unit}]未加载成功且时间超出{timeOut}s");
            Drop(known);
        }
        else
        {
            Log.Info(LogTag, $"{kind}队列无广告单元[{unit}]");
        }

        Log.Info(LogTag, $"创建{kind}单元[{unit}]对象");
        var source = create(unit);
        source.Load();
        queue.Add(new AdContext<T>(source, unit, Host.LocalNow));
    }

    void Drop(AdContext<T> ad)
    {
        queue.Remove(ad);
        discard?.Invoke(ad);
    }
}
