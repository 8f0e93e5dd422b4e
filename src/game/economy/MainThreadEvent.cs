namespace Nimbro;

/// <summary>Carries a report of an outside SDK from its thread to the handlers on the main thread.</summary>
static class MainThreadEvent
{
    /// <summary>Drops the event when the slot is empty now; otherwise calls whoever is in it on the next frame.</summary>
    public static void Raise<T>(Func<T?> slot, Action<T> call) where T : Delegate
    {
        if (slot() is null)
            return;

        InvokeOnMainThread.Action(() =>
        {
            if (slot() is { } handlers)
                call(handlers);
        });
    }
}
