using System.Collections.Concurrent;

namespace Nimbro;

/// <summary>
/// Hands work from any thread to the main thread, which runs it in order on its next frame.
/// The work waits until the scene holds this component.
/// </summary>
public sealed class InvokeOnMainThread : SingletonComponent<InvokeOnMainThread>
{
    static readonly ConcurrentQueue<Action> Pending = [];

    /// <summary>Adds the dispatcher to the scene if it has none. Main thread only.</summary>
    public static new InvokeOnMainThread Instance
    {
        get
        {
            if (Current is null)
                Stage.Root.Add(new InvokeOnMainThread());
            return SingletonComponent<InvokeOnMainThread>.Instance;
        }
    }

    public static void Action(Action action) => Pending.Enqueue(action);

    public static void Action(Action<object?> action, object? args) => Pending.Enqueue(() => action(args));

    public void QueueAction(Action<object?> action, object? args) => Action(action, args);

    /// <summary>Lets a test begin as a new process would.</summary>
    internal static void DropPending() => Pending.Clear();

    protected override void OnFrame()
    {
        while (Pending.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Error(nameof(InvokeOnMainThread), $"主线程执行出错,{ex}");

                // The log is silent by default, and the failure of a purchase or a cloud answer must not go unnoticed.
                EngineLog.Report(ex);
            }
        }
    }
}
