/*
 * Runs a stack of step enumerators, of which only the top one advances. Resume steps it until it
 * yields a wait that is not nested steps, and ResumeIfDue decides in which pass of the frame that
 * wait is checked.
 */
namespace Lexora.Engine;

/// <summary>A sequence of steps spread over frames, and the handle that stops it.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> stack = new();
    Wait wait;
    long waitingSinceFrame;
    bool isStepping;

    internal Routine(IEnumerator<Wait> steps, Component? owner)
    {
        stack.Push(steps);
        Owner = owner;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>No further step runs. A routine that stops itself still gets as far as its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        // An iterator cannot be disposed while it is executing, so a routine that stops itself
        // leaves this to the end of Resume.
        while (!isStepping && stack.TryPop(out var steps))
            steps.Dispose();
    }

    internal void ResumeIfDue(bool atEndOfFrame)
    {
        // The frame check keeps a routine from stepping twice in one frame; an end-of-frame wait
        // may resume in the frame that began it.
        if (IsRunning && wait.IsForEndOfFrame == atEndOfFrame && (atEndOfFrame || waitingSinceFrame != Time.Frame))
            Resume();
    }

    internal void Resume()
    {
        isStepping = true;
        try
        {
            if (wait.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            EngineLog.Report(exception);
        }

        isStepping = false;
        if (!IsRunning)
            Stop();
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = stack.Peek();
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
                // When nested steps end, the loop goes straight on with their parent.
                IsRunning &= stack.Count > 0;
            }
            else if (steps.Current.NestedSteps is { } nested)
            {
                stack.Push(nested);
            }
            else
            {
                wait = steps.Current;
                waitingSinceFrame = Time.Frame;
                return;
            }
        }
    }
}
