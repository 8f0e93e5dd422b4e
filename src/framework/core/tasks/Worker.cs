namespace Nimbro;

/// <summary>A background job that a <see cref="WorkerBehaviour"/> watches from the main thread.</summary>
public abstract class Worker
{
    readonly CancellationTokenSource cancellation = new();
    volatile bool stopping;
    volatile bool stopped;
    volatile float progress;

    /// <summary>The job has been asked to stop; <see cref="DoWork"/> should return soon.</summary>
    public bool Stopping => stopping;

    public bool Stopped => stopped;

    public float Progress
    {
        get => progress;
        protected set => progress = value;
    }

    /// <summary>Called on the worker's thread.</summary>
    public Action? OnStopped { get; set; }

    protected CancellationToken Cancellation => cancellation.Token;

    /// <summary>Called on the main thread once the job has stopped, unless it was aborted.</summary>
    public abstract void Completed();

    public virtual void OnTimeOut() => cancellation.Cancel();

    public virtual void StartWorker() => Workers.Run(Run);

    public void Stop() => stopping = true;

    protected abstract void DoWork();

    protected virtual void SetStopped()
    {
        stopped = true;
        OnStopped?.Invoke();
    }

    void Run()
    {
        try
        {
            if (!cancellation.IsCancellationRequested)
                DoWork();
        }
        finally
        {
            SetStopped();
        }
    }
}
