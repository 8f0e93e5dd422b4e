namespace Lexora.Engine;

public sealed partial class Node
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    internal List<Component> ComponentList => components;

    /// <summary>Adds a component that has no node yet.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.JoinNode(this);
        return component;
    }

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAttach<T>()
        where T : Component, new() => Get<T>() ?? Attach(new T());

    /// <summary>The nearest match on this node or an ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first match on this node or a descendant, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class => GetAllBelow<T>(includeInactive).FirstOrDefault();

    /// <summary>The matches on this node and its descendants, depth first; the descendants' only while they are active, unless asked.</summary>
    public IEnumerable<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        // One walk with a stack of its own: iterators nested for every node cost several objects each, at every search.
        var pending = new Stack<Node>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            if (node != this && !includeInactive && !node.active)
                continue;
            foreach (var component in node.components)
            {
                if (component is T match)
                    yield return match;
            }

            node.PushChildren(pending);
        }
    }

    /// <summary>So that they come off the stack in their order.</summary>
    void PushChildren(Stack<Node> pending)
    {
        for (var i = children.Count - 1; i >= 0; i--)
            pending.Push(children[i]);
    }

    /// <summary>
    /// A parentless twin of the subtree as it looks now. It has the graphics, layouts and buttons, but none of the
    /// original's behaviour or listeners: see <see cref="Component.CreateCopy"/>.
    /// </summary>
    public Node Copy()
    {
        var copy = new Node(Name);
        foreach (var component in components)
            component.CopyOnto(copy);
        copy.TakeSettingsOf(this);
        foreach (var child in children)
            copy.Add(child.Copy());
        return copy;
    }

    void TakeSettingsOf(Node source)
    {
        (active, Alpha, Interactable, BlocksInput) = (source.active, source.Alpha, source.Interactable, source.BlocksInput);
        (Solid, HitMargin, ClipRadius, IgnoresLayout) = (source.Solid, source.HitMargin, source.ClipRadius, source.IgnoresLayout);
        (anchorMin, anchorMax, pivot, sizeDelta) = (source.anchorMin, source.anchorMax, source.pivot, source.sizeDelta);
        (Position, Scale, Rotation, Flip) = (source.Position, source.Scale, source.Rotation, source.Flip);
        (WidthSizing, HeightSizing) = (SizingFor(source.WidthSizing), SizingFor(source.HeightSizing));

        // Without the component that measured the original, a copy keeps the size that it was measured at.
        Sizing SizingFor(Sizing sizing) =>
            sizing == Sizing.Fit && source.Get<IContentSize>() is not null && Get<IContentSize>() is null ? Sizing.Fixed : sizing;
    }
}
