namespace Lexora.Engine;

/// <summary>Background work that is counted, so that a host with a clock of its own can let it finish.</summary>
public static class Workers
{
    static int running;

    public static bool IsIdle => Volatile.Read(ref running) == 0;

    public static Task Run(Action work, CancellationToken cancellation = default) => Track(Task.Run(work, cancellation));

    public static Task Run(Func<Task> work, CancellationToken cancellation = default) => Track(Task.Run(work, cancellation));

    public static Task<T> Run<T>(Func<T> work, CancellationToken cancellation = default) => Track(Task.Run(work, cancellation));

    public static Task<T> Run<T>(Func<Task<T>> work, CancellationToken cancellation = default) =>
        Track(Task.Run(work, cancellation));

    /// <summary>Counts a task that was started elsewhere.</summary>
    public static TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        Interlocked.Increment(ref running);
        task.ContinueWith(static _ => Interlocked.Decrement(ref running), TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    /// <summary>Blocks until nothing runs. Returns false if the time ran out first.</summary>
    public static bool WaitUntilIdle(TimeSpan timeout) => SpinWait.SpinUntil(static () => IsIdle, timeout);
}
