/*
 * Checks when routines take their steps, how each kind of wait ends, and what stops a routine.
 * Most tests start the iterator Steps, which logs a name with the frame number at its start and
 * after each wait, then run the stage and compare the log. An entry such as "a2" thus proves both
 * order and timing. Owner is a bare component to which routines can be tied, with an optional
 * action for each frame.
 */
namespace Lexora.Engine.Tests;

public class RoutineTests : StageTest
{
    readonly List<string> log = [];

    sealed class Owner(Action? onFrame = null) : Component
    {
        protected override void OnFrame() => onFrame?.Invoke();
    }

    /// <summary>Logs the name with the frame of each step.</summary>
    IEnumerator<Wait> Steps(string name, params Wait[] waits)
    {
        log.Add($"{name}{Time.Frame}");
        foreach (var wait in waits)
        {
            yield return wait;
            log.Add($"{name}{Time.Frame}");
        }
    }

    [Fact]
    public void FirstStepRunsAtOnceAndLaterOnesInStartOrder()
    {
        Routines.Start(Steps("end", Wait.EndOfFrame));
        Routines.Start(Steps("a", Wait.Frame, Wait.Seconds(0)));
        Routines.Start(Steps("b", Wait.Frame));
        Stage.RunFor(1);
        // Start runs a routine up to its first wait, hence the entries of frame 0. The
        // end-of-frame wait resumes after the others although it was started first, and Seconds(0)
        // still costs a frame.
        Assert.Equal(["end0", "a0", "b0", "a1", "b1", "end1", "a2"], log);
    }

    [Fact]
    public void ARoutineStartedByAHookWaitsForTheNextFrame()
    {
        Routine? started = null;
        // The ??= starts the routine only in the first frame; its wait must not end within that
        // same frame.
        Staged(new Owner(() => started ??= Routines.Start(Steps("a", Wait.Frame))));
        Stage.RunFor(1);
        Assert.Equal(["a1", "a2"], log);
    }

    [Fact]
    public void EachKindOfWaitEndsOnItsFrame()
    {
        Time.Scale = 0.5f;
        var request = new TaskCompletionSource();
        var real = Routines.Start(Steps("real", Wait.RealSeconds(1)));
        Routines.Start(Steps("game", Wait.Seconds(1)));
        Routines.Start(Steps("other", Wait.For(real)));
        Routines.Start(Steps("until", Wait.Until(() => Time.Frame >= 7)));
        Routines.Start(Steps("task", Wait.For(request.Task)));
        Routines.Start(Steps("tween", Wait.For(Staged(new Node()).FadeTo(0, 0.25f))));
        // Drops the entries written at frame 0 by the starts.
        log.Clear();
        Stage.RunFor(3);
        request.SetCanceled();
        Stage.RunFor(1);
        // At 60 frames a second and half speed, 1 real second ends at frame 60 and 1 game second
        // at 120. The fade of 0.25 s takes 30 frames and its waiter goes on in the next. The task
        // is cancelled after frame 180, which ends the wait like a normal finish.
        Assert.Equal(["until7", "tween31", "real60", "other60", "game120", "task181"], log);
    }

    [Fact]
    public void NestedStepsLoseNoFrameAndStopWithTheirCaller()
    {
        var outer = Routines.Start(Steps("out", Wait.For(Steps("in", Wait.Frame)), Wait.For(Steps("late", Wait.Seconds(1)))));
        Stage.RunFor(0.5f);
        outer.Stop();
        Stage.RunFor(1);
        // The inner routine starts and ends within its caller's frames, so "out1" shares frame 1
        // with "in1". Stopping the outer one at frame 30 also stops "late", which would have
        // logged again about frame 61.
        Assert.Equal(["out0", "in0", "in1", "out1", "late1"], log);
    }

    [Theory]
    [InlineData("parent hidden", false)]
    [InlineData("hidden and shown", false)]
    [InlineData("destroyed", false)]
    [InlineData("stopped", false)]
    [InlineData("disabled", true)]
    public void RoutinesEndWithTheirOwner(string fate, bool runsOn)
    {
        var owner = new Owner();
        var parent = Staged(new Node().Add(owner));
        owner.Delay(0.1f, () => log.Add("owned"));
        // A second owner serves as control: its routine must run whatever happens to the first.
        Staged(new Owner()).Delay(0.1f, () => log.Add("other"));
        // For "hidden and shown" the parent goes inactive and at once active again; showing it
        // does not bring the routine back.
        parent.Active = !fate.Contains("hidden");
        parent.Active |= fate.Contains("shown");
        owner.Enabled = fate != "disabled";
        (fate switch { "destroyed" => owner.Destroy, "stopped" => owner.StopAllRoutines, _ => (Action?)null })?.Invoke();
        Stage.RunFor(1);
        Assert.Equal(runsOn ? ["owned", "other"] : ["other"], log);
    }

    [Fact]
    public void NothingStartsOnAnInactiveNode()
    {
        Assert.False(Staged(new Owner().Hidden()).StartRoutine(Steps("a", Wait.Frame)).IsRunning);
        Stage.RunFor(1);
        Assert.Empty(log);
    }

    [Fact]
    public void ARoutineThatHidesItsOwnerFinishesTheStepAndCleansUp()
    {
        var owner = Staged(new Owner());
        IEnumerator<Wait> Leave()
        {
            try
            {
                owner.SetShown(false);
                log.Add("same step");
                yield return Wait.Frame;
                log.Add("next step");
            }
            finally
            {
                log.Add("finally");
            }
        }

        // The first step runs inside this call. Hiding the owner lets it reach the yield, then the
        // iterator is disposed, which runs the finally block but not the code after the yield.
        owner.StartRoutine(Leave());
        Stage.RunFor(1);
        Assert.Equal(["same step", "finally"], log);
    }

    [Fact]
    public void AFailureIsReportedOnceAndTheFrameGoesOn()
    {
        Routines.Start(Steps("bad", Wait.Until(() => throw new InvalidOperationException())));
        Routines.Start(Steps("good", Wait.Frame));
        Stage.RunFor(1);
        Assert.IsType<InvalidOperationException>(Reported.Dequeue());
        Assert.Equal(["bad0", "good0", "good1"], log);
    }
}
