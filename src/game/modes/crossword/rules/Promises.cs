namespace Quillory;

/// <summary>What the player has earned or paid for, but gets only when an animation ends. Each is given exactly once.</summary>
public sealed class Promises
{
    readonly List<Action> open = [];

    /// <returns>The call that keeps the promise, unless it has been kept already.</returns>
    public Action Make(Action give)
    {
        open.Add(Keep);
        return Keep;

        void Keep()
        {
            if (open.Remove(Keep))
                give();
        }
    }

    /// <summary>For when the animations are cut short.</summary>
    public void KeepAll()
    {
        while (open.Count > 0)
            open[0]();
    }
}
