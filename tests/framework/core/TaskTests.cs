/*
 * Tests the task manager, which runs named one-time and repeating tasks as stage time passes, and
 * the workers that run beside the stage under a timeout. Tasks append to a shared list whose order
 * is then compared. Stage time paces the ticks, while a task's end is judged by the clock, which a
 * test can move on its own.
 */
namespace Nimbro.Tests;

public class TaskTests : FrameworkTest
{
    readonly TaskManager tasks = new();
    readonly List<string> ran = [];

    public TaskTests() => Stage.Root.Add(tasks);

    [Fact]
    public void OneTimeTasksRunOnConsecutiveFramesEvenAfterOneFails()
    {
        List<long> frames = [];
        tasks.Add(new TaskEntity { Name = "bad", Action = _ => throw new IOException() });
        for (var i = 0; i < 3; i++)
            tasks.Add(new TaskEntity { Action = _ => frames.Add(Time.Frame) });

        Stage.RunFor(0.4f);
        // Nothing has run after 0.4 s, so the failing task is still queued; it runs before the
        // others and costs them nothing but a report.
        Assert.True(tasks.HasTask(TaskType.OntTime, "bad"));
        Stage.RunFor(1);

        Assert.Equal([frames[0], frames[0] + 1, frames[0] + 2], frames);
        Assert.Single(Reports);
    }

    [Fact]
    public void ARepeatingTaskTicksUntilItsEndAndThenCompletesOnce()
    {
        tasks.Add(Repeating("a", "replaced"));
        // A second task of the same name takes the place of the first, so "replaced" never shows
        // up.
        tasks.Add(Repeating("a", "a"));
        tasks.Add(Repeating("b", "removed"));
        Assert.True(tasks.Remove("b"));

        Stage.RunFor(1.2f);
        // Jumps past the one-minute end. The next round then completes the task without another
        // tick, which leaves two ticks and one completion.
        Clock.Now += TimeSpan.FromMinutes(2);
        Stage.RunFor(2);

        Assert.Equal(["a tick", "a tick", "a done"], ran);
        Assert.False(tasks.HasTask(TaskType.MultiTimes, "a"));
    }

    [Fact]
    public void ACompletionMayStartTheNextRoundUnderTheSameName()
    {
        var first = Repeating("round", "first");
        first.EndTime = DateTime.MinValue;
        // The finished task must be out of the way before this callback runs, or clearing it by
        // name afterwards would take the new round too.
        first.TaskCompleted = () => tasks.Add(Repeating("round", "second"));
        tasks.Add(first);

        Stage.RunFor(1.2f);
        tasks.Stop();
        Stage.RunFor(2);

        Assert.Equal(["second tick"], ran);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AWorkerThatTimesOutCompletesUnlessItWasAborted(bool abort, int completions)
    {
        var worker = new EndlessWorker();
        var watcher = WorkerBehaviour.StartWorker(worker, timeOutSeconds: 1);
        Stage.RunFor(0.9f);
        Assert.False(worker.Stopped);
        if (abort)
            watcher.Abort();

        Stage.RunFor(0.2f);
        // The worker runs in real time, not stage time, so the test waits for it first and then
        // plays frames for its completion to be delivered.
        Assert.True(Workers.WaitUntilIdle(TimeSpan.FromSeconds(20)));
        Frames(2);

        Assert.Equal(completions, worker.Completions);
        Assert.True(watcher.IsDestroyed);
    }

    /// <summary>
    /// The label is separate from the name, so that tasks sharing a name can be told apart in the
    /// list.
    /// </summary>
    TaskEntity Repeating(string name, string label) => new()
    {
        TaskType = TaskType.MultiTimes,
        Name = name,
        EndTime = Host.UtcNow.AddMinutes(1),
        Parameter = label,
        Action = parameter => ran.Add($"{parameter} tick"),
        TaskCompleted = () => ran.Add($"{label} done"),
    };

    sealed class EndlessWorker : Worker
    {
        public int Completions { get; private set; }

        public override void Completed() => Completions++;

        /// <summary>
        /// Blocks until cancelled, so the worker can end only by timeout or abort.
        /// </summary>
        protected override void DoWork() => Cancellation.WaitHandle.WaitOne();
    }
}
