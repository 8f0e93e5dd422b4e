using System.Reflection;

namespace Lexora.Engine;

/// <summary>The components that wait for their start or want frames, in the order in which they began to run.</summary>
static class FrameHooks
{
    static readonly string[] Hooks = ["OnFrame", "OnLateFrame", "OnFixedStep"];
    static readonly Dictionary<Type, bool> WantsFramesByType = [];
    static readonly Queue<Component> Starting = new();
    static readonly List<Component> Ticking = [];
    static readonly HashSet<Component> TickingSet = [];

    public static void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            Starting.Enqueue(component);
        if (WantsFrames(component.GetType()) && TickingSet.Add(component))
            Ticking.Add(component);
    }

    public static void RunStarts()
    {
        while (Starting.TryDequeue(out var component))
            component.RunStart();
    }

    public static void Run(Action<Component> hook)
    {
        Ticking.RemoveAll(static component => !component.IsRunning && TickingSet.Remove(component));
        for (var i = 0; i < Ticking.Count; i++)
            hook(Ticking[i]);
    }

    public static void Reset()
    {
        Starting.Clear();
        Ticking.Clear();
        TickingSet.Clear();
    }

    // Most components are graphics with nothing to do each frame; they are never visited.
    static bool WantsFrames(Type type)
    {
        if (!WantsFramesByType.TryGetValue(type, out var wants))
            WantsFramesByType[type] = wants = OverridesAnyHook(type);
        return wants;
    }

    static bool OverridesAnyHook(Type type) =>
        Hooks.Any(hook => type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component));
}
