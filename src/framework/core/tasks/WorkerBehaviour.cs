/*
 * StartWorker puts the watcher on the stage and starts the job; each frame then checks first
 * whether the job has stopped, and only otherwise the deadline.
 */
namespace Nimbro;

/// <summary>Watches one <see cref="Worker"/>: times it out, and completes it on the main thread.</summary>
public sealed class WorkerBehaviour : Component
{
    readonly Worker worker;
    readonly double deadline;
    bool aborted;

    WorkerBehaviour(Worker worker, int timeOutSeconds)
    {
        this.worker = worker;
        deadline = Time.RealNow + timeOutSeconds;
    }

    public static WorkerBehaviour StartWorker(Worker worker, int timeOutSeconds)
    {
        var behaviour = new WorkerBehaviour(worker, timeOutSeconds).Named("worker");
        Stage.Root.Add(behaviour);
        worker.StartWorker();
        return behaviour;
    }

    public void Abort()
    {
        // Only asks: the watcher stays until the job has really stopped, then goes without
        // completing it.
        aborted = true;
        worker.Stop();
    }

    protected override void OnFrame()
    {
        if (worker.Stopped)
        {
            Node.Destroy();
            if (!aborted)
                worker.Completed();
        }
        else if (Time.RealNow >= deadline)
        {
            // Repeats every frame past the deadline until the job stops, so an override must bear
            // many calls.
            worker.OnTimeOut();
        }
    }
}
