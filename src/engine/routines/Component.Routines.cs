namespace Lexora.Engine;

public abstract partial class Component
{
    bool hasStartedRoutines;

    /// <summary>
    /// Runs the first step at once and the others on later frames, until the node becomes inactive or is destroyed.
    /// On an inactive node nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            var refused = new Routine(steps, this);
            refused.Stop();
            return refused;
        }

        hasStartedRoutines = true;
        return Routines.Start(steps, this);
    }

    /// <summary>Runs the action after so many seconds of game time, as a routine of this component.</summary>
    public Routine Delay(float seconds, Action action) => StartRoutine(Routines.After(seconds, action));

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (hasStartedRoutines)
        {
            hasStartedRoutines = false;
            Routines.StopAllOf(this);
        }
    }

    partial void OnLeftStage() => StopAllRoutines();
}
