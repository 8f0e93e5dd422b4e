using System.Collections.Concurrent;

namespace Nimbro.Loader;

/// <summary>Keeps the overall start-up progress, 0 to 1, and passes it on to the views. It never goes back.</summary>
public static class LoaderHelper
{
    const float Step = 0.1f;
    const float Nudge = 0.05f;

    static readonly ConcurrentDictionary<string, ILoadProgress> Listeners = [];

    public static float CurrentProgress { get; set; }

    public static void Register(string? id, ILoadProgress? loadProgress)
    {
        if (!string.IsNullOrEmpty(id) && loadProgress is not null)
            Listeners[id] = loadProgress;
    }

    public static void UnRegister(string? id) => Listeners.TryRemove(id ?? "", out _);

    public static void BeginLoad()
    {
        CurrentProgress = 0;
        Tell(view => view.BeginLoad());
    }

    /// <summary>A value that is not ahead of the current one still moves the bar a little.</summary>
    public static void RenewProgress(float currentProgress)
    {
        var isAhead = currentProgress > 0 && currentProgress > CurrentProgress;
        CurrentProgress = Math.Min(1, isAhead ? currentProgress : CurrentProgress + Nudge);
        Tell(view => view.RenewProgress(CurrentProgress));
    }

    public static void RenewProgress() => RenewProgress(CurrentProgress + Step);

    public static void LoadCompleted()
    {
        CurrentProgress = 1;
        Tell(view => view.LoadCompleted());
    }

    public static void HideProgress(bool isHide) => Tell(view => view.HideProgress(isHide));

    static void Tell(Action<ILoadProgress> message)
    {
        foreach (var view in Listeners.Values)
            message(view);
    }
}
