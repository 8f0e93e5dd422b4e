using System.Collections.Concurrent;

namespace Nimbro.TimeTask;

/// <summary>Runs timed tasks on the main thread in coarse passes, one task a frame, so that many timers never stall it.</summary>
public sealed class TaskManager : SingletonComponent<TaskManager>
{
    const string LogTag = nameof(TaskManager);

    readonly Queue<TaskEntity> oneTimeTasks = [];
    readonly ConcurrentDictionary<string, TaskEntity> repeatingTasks = [];
    double lastUpdateTime;
    bool isStopped;
    bool isBusy;

    /// <summary>Seconds of real time from the start of one pass to the start of the next.</summary>
    public float UpdateInterval { get; set; } = 0.5f;

    /// <summary>A repeating task replaces one of the same name, and may be added from any thread.</summary>
    public void Add(TaskEntity task)
    {
        Log.Info(LogTag, $"Add task [{task.Name}]");
        if (task.TaskType == TaskType.OntTime)
            oneTimeTasks.Enqueue(task);
        else if (task.TaskType == TaskType.MultiTimes)
            repeatingTasks[task.Name] = task;
    }

    /// <summary>Removes a repeating task, from any thread.</summary>
    public bool Remove(string name)
    {
        Log.Info(LogTag, $"Remove task [{name}]");
        return repeatingTasks.TryRemove(name, out _);
    }

    public bool HasTask(TaskType taskType, string taskName) =>
        taskType == TaskType.OntTime ? oneTimeTasks.Any(task => task.Name == taskName) : repeatingTasks.ContainsKey(taskName);

    public void Stop()
    {
        Log.Info(LogTag, "Stop all task");
        isStopped = true;
    }

    protected override void OnStart() => lastUpdateTime = Time.RealNow;

    protected override void OnFrame()
    {
        if (isStopped || isBusy || Time.RealNow < lastUpdateTime + UpdateInterval)
            return;
        StartRoutine(Pass());
        lastUpdateTime = Time.RealNow;
    }

    protected override void OnDestroy()
    {
        Stop();
        base.OnDestroy();
    }

    IEnumerator<Wait> Pass()
    {
        isBusy = true;
        while (oneTimeTasks.TryDequeue(out var task))
        {
            Log.Info(LogTag, $"Running task [{task.Name}]...");
            Run(task, () => task.Action?.Invoke(task.Parameter));
            Log.Info(LogTag, $"Task [{task.Name}] run completed");
            yield return Wait.Frame;
        }

        // Sorted, because the map's own order differs from run to run.
        foreach (var name in repeatingTasks.Keys.Order(StringComparer.Ordinal))
        {
            if (repeatingTasks.TryGetValue(name, out var task))
                Visit(name, task);
            yield return Wait.Frame;
        }
        isBusy = false;
    }

    void Visit(string name, TaskEntity task)
    {
        if (Host.UtcNow <= task.EndTime)
        {
            Run(task, () => task.Action?.Invoke(task.Parameter));
            return;
        }
        Run(task, () => task.TaskCompleted?.Invoke());
        Log.Info(LogTag, $"Task [{name}] run completed");

        // Only this very task: its completion may have added the next round under the same name.
        repeatingTasks.TryRemove(KeyValuePair.Create(name, task));
    }

    static void Run(TaskEntity task, Action work)
    {
        try
        {
            work();
        }
        catch (Exception ex)
        {
            EventLog.Instance.ReportException(LogTag, $"Task [{task.Name}] failed", ex);
        }
    }
}
