namespace Nimbro.TimeTask;

/// <summary>A piece of timed work for the <see cref="TaskManager"/>.</summary>
public class TaskEntity
{
    public TaskType TaskType { get; set; }

    /// <summary>The key of a repeating task.</summary>
    public string Name { get; set; } = "";

    /// <summary>For the owner's own use: the manager keeps its own rhythm.</summary>
    public int Interval { get; set; }

    public DateTime BeginTime { get; set; } = Host.UtcNow;

    /// <summary>UTC. A repeating task completes on the first pass after it.</summary>
    public DateTime EndTime { get; set; }

    public Action<object?>? Action { get; set; }
    public object? Parameter { get; set; }
    public Action? TaskCompleted { get; set; }
}
