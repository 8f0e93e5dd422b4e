namespace Nimbro;

/// <summary>Base of the scene components. Its routines can also be started while it is hidden.</summary>
public abstract class BaseBehaviour : Component
{
    /// <summary>
    /// Runs the routine on this component, so that hiding it stops the routine. When it is hidden already,
    /// or with <paramref name="runOnGlobal"/>, the routine belongs to nobody and runs to its end.
    /// </summary>
    public Routine StartCoroutine(IEnumerator<Wait> routine, bool runOnGlobal = false) =>
        runOnGlobal || !Node.ActiveInHierarchy ? Routines.Start(routine) : StartRoutine(routine);

    public void StopCoroutine(Routine? routine) => StopRoutine(routine);
}
