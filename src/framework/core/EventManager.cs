/*
 * Keeps one multicast delegate per event id, so that registering appends to it, unregistering
 * subtracts from it and sending invokes it.
 */
namespace Nimbro;

/// <summary>The event bus. Handlers run at once, in the order registered, on the sender's (main) thread.</summary>
public sealed class EventManager : SingleInstanceBase<EventManager>
{
    const string LogTag = nameof(EventManager);

    readonly Dictionary<string, EventHandler?> handlers = [];

    public delegate void EventHandler(object?[] args);

    public void RegisterEventHandler(string eventId, EventHandler handler)
    {
        Log.DebugLog(LogTag, $"Register event [{eventId}]");
        handlers[eventId] = handlers.GetValueOrDefault(eventId) + handler;
    }

    public void UnRegisterEventHandler(string eventId, EventHandler handler)
    {
        if (!handlers.TryGetValue(eventId, out var registered))
            return;
        Log.DebugLog(LogTag, $"Unregister event [{eventId}]");
        // Subtracting the last handler leaves null under the id, which SendEvent treats like an id
        // never registered.
        handlers[eventId] = registered - handler;
    }

    public void SendEvent(string eventId, params object?[] args)
    {
        if (handlers.GetValueOrDefault(eventId) is not { } handler)
        {
            Log.DebugLog(LogTag, $"Event [{eventId}] no listener");
            return;
        }
        Log.DebugLog(LogTag, $"Activation event [{eventId}]");
        // Delegates are immutable, so a handler that registers or unregisters during this call
        // affects only later sends.
        handler(args);
    }
}
