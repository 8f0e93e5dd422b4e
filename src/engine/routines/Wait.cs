namespace Lexora.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    // Sixty steps of 1/60 s must count as a whole second, however they were rounded.
    const double Tolerance = 1e-4;

    enum Kind { Frame, EndOfFrame, GameTime, RealTime, Subject }

    readonly Kind kind;
    readonly double deadline;
    readonly object? subject;

    Wait(Kind kind, double deadline = 0, object? subject = null)
    {
        this.kind = kind;
        this.deadline = deadline;
        this.subject = subject;
    }

    /// <summary>The next frame.</summary>
    public static Wait Frame => default;

    /// <summary>The end of this frame, after all hooks, routines and tweens.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>So many seconds of game time from now, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameTime, Time.Now + seconds);

    /// <summary>So many seconds from now whatever the time scale, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealTime, Time.RealNow + seconds);

    /// <summary>Runs the steps as part of this routine: they begin at once and are stopped with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Kind.Subject, subject: steps);

    /// <summary>Until the routine has ended or was stopped.</summary>
    public static Wait For(Routine routine) => new(Kind.Subject, subject: routine);

    /// <summary>Until the task has ended, in whichever way.</summary>
    public static Wait For(Task task) => new(Kind.Subject, subject: task);

    /// <summary>Until the tween has completed or was killed.</summary>
    public static Wait For(Tween tween) => new(Kind.Subject, subject: tween);

    /// <summary>Until the condition holds. It is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Subject, subject: condition);

    internal bool IsForEndOfFrame => kind == Kind.EndOfFrame;

    internal IEnumerator<Wait>? NestedSteps => subject as IEnumerator<Wait>;

    internal bool IsOver => kind switch
    {
        Kind.GameTime => Time.Now + Tolerance >= deadline,
        Kind.RealTime => Time.RealNow + Tolerance >= deadline,
        _ => subject switch
        {
            Routine routine => !routine.IsRunning,
            Task task => task.IsCompleted,
            Tween tween => !tween.IsActive,
            Func<bool> condition => condition(),
            _ => true,
        },
    };
}
