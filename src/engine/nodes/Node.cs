namespace Lexora.Engine;

/// <summary>A rectangle in the scene tree. What it shows and does comes from its components.</summary>
public sealed partial class Node(string name = "") : Element
{
    readonly List<Node> children = [];
    bool active = true;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>Back to front. The list is live: copy it before moving or destroying children in a loop.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Stage.InvalidateLayout();
            RefreshActivity();
        }
    }

    /// <summary>On the stage, and switched on along with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Opacity of the node and all below it. A transparent node still takes input.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, buttons in this subtree ignore the pointer but still shield what lies behind them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this whole subtree.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Catches the pointer over its rectangle even without a handler, as a backdrop does.</summary>
    public bool Solid { get; set; }

    /// <summary>How far beyond its rectangle the node catches the pointer.</summary>
    public float HitMargin { get; set; }

    /// <summary>When set, descendants are drawn and hit only inside the rectangle, with corners of this radius.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>
    /// Fades as one picture: while it is translucent, it and all below it are painted into a layer that is then faded,
    /// so that its parts do not show through one another.
    /// </summary>
    public bool FadesWhole { get; set; }

    /// <summary>When set, the subtree leaves tree order and outer clips: higher orders lie in front, and the stage is 0.</summary>
    public int? SortingOrder
    {
        get;
        set => (field, Layers.AreStale) = (value, true);
    }

    public bool InteractableInHierarchy => Interactable && (Parent?.InteractableInHierarchy ?? true);

    public float AlphaInHierarchy => Alpha * (Parent?.AlphaInHierarchy ?? 1);

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Stage.InvalidateLayout();
        }
    }

    internal List<Node> ChildList => children;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Appends children in front of the present ones; nulls are skipped.</summary>
    public Node Add(params ReadOnlySpan<Element?> elements)
    {
        foreach (var element in elements)
            element?.Node.SetParent(this);
        return this;
    }

    /// <param name="parent">The new parent, or null to take the node off the stage.</param>
    /// <param name="keepPlace">Keep the position, size, scale and angle on screen rather than the local values.</param>
    public void SetParent(Element? parent, bool keepPlace = false)
    {
        var target = parent?.Node;
        if (target == Parent || IsDestroyed)
            return;
        if (target is not null && target.IsWithin(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be moved below itself.");

        var place = keepPlace ? Place.Of(this) : default;
        Parent?.children.Remove(this);
        Parent = target;
        Parent?.children.Add(this);
        Slot = null;
        if (keepPlace)
            place.ApplyTo(this);
        Stage.InvalidateLayout();
        RefreshActivity();
    }

    /// <summary>True for the node itself and for all its descendants.</summary>
    public bool IsWithin(Element ancestor) => this == ancestor.Node || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first descendant of that name, depth first, inactive ones included.</summary>
    public Node? Find(string descendantName) => Descendants().FirstOrDefault(node => node.Name == descendantName);

    /// <summary>Every node below this one, each before its own descendants, in the order of the children.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>();
        PushChildren(pending);
        while (pending.TryPop(out var node))
        {
            yield return node;
            node.PushChildren(pending);
        }
    }

    /// <summary>Removes the subtree at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        SetParent(null);
        foreach (var node in Descendants().Prepend(this).ToList())
        {
            node.IsDestroyed = true;
            foreach (var component in node.components.ToArray())
                component.Destroy();
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new("Stage") { ActiveInHierarchy = true, Size = Stage.Size };

    private protected override Node GetNode() => this;

    // All flags first, then all creations, then all switches: a hook never sees a half-activated tree.
    void RefreshActivity()
    {
        if (!IsActivityStale)
            return;

        var affected = new List<Component>();
        PropagateActivity(affected);
        foreach (var component in affected)
            component.CreateIfDue();
        foreach (var component in affected)
            component.RefreshRunning();
    }

    bool IsActivityStale => ActiveInHierarchy != (active && (Parent?.ActiveInHierarchy ?? this == Stage.Root));

    void PropagateActivity(List<Component> affected)
    {
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.IsActivityStale)
                child.PropagateActivity(affected);
        }
    }
}
