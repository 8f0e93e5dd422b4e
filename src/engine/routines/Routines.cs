namespace Lexora.Engine;

/// <summary>Runs all routines, in the order in which they were started. Those started here belong to no component.</summary>
public static class Routines
{
    static readonly List<Routine> running = [];

    /// <summary>Runs the first step at once, and the others on later frames.</summary>
    public static Routine Start(IEnumerator<Wait> steps) => Start(steps, null);

    /// <summary>Runs the action after so many seconds of game time.</summary>
    public static Routine Delay(float seconds, Action action) => Start(After(seconds, action));

    internal static Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal static void StopAllOf(Component owner)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Owner == owner)
                running[i].Stop();
        }
    }

    internal static void Step() => ResumeDue(atEndOfFrame: false);

    internal static void EndFrame()
    {
        ResumeDue(atEndOfFrame: true);
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => running.Clear();

    static void ResumeDue(bool atEndOfFrame)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].ResumeIfDue(atEndOfFrame);
    }
}
