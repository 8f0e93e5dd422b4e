namespace Lexora.Engine;

/// <summary>
/// Behaviour or appearance on a node. A component that is not attached to one gets a node of its own, named after its
/// class, the first time it is placed, so <c>Add(new Clock())</c> is all that a parent has to write.
/// </summary>
public abstract partial class Component : Element
{
    Node? node;
    bool created;
    bool started;

    /// <summary>A disabled component gets no frames or input and, if it is a graphic, is not drawn.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Stage.InvalidateLayout();
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, and on a node that is active on the stage.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Takes the component off its node for good. To remove the node as well, destroy that.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshRunning();
        if (created)
            EngineLog.Guard(this, static self => self.OnDestroy());
        node?.ComponentList.Remove(this);
    }

    /// <summary>Appends children to this component's node.</summary>
    protected void Add(params ReadOnlySpan<Element?> elements) => Node.Add(elements);

    /// <summary>Sizes the node and builds its children. Runs once, as soon as the component has a node.</summary>
    protected virtual void BuildLayout() { }

    /// <summary>Runs once, when the node is first active on the stage, and before any <see cref="OnStart"/> of that subtree.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after the frame's routines, tweens and layout, when everything is where it will be drawn.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Runs once for every <see cref="Time.FixedStep"/> of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or brought back (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>What stands for this component in <see cref="Node.Copy"/>. It must not build children; by default, nothing.</summary>
    protected virtual Component? CreateCopy() => null;

    /// <summary>The node went inactive or the component was destroyed; being disabled does not count.</summary>
    partial void OnLeftStage();

    private protected override Node GetNode() => node ?? new Node(GetType().Name).Attach(this).Node;

    internal void JoinNode(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on \"{node}\"; attach it before placing it.");
        node = owner;
        owner.ComponentList.Add(this);
        BuildLayout();
        Stage.InvalidateLayout();
        CreateIfDue();
        RefreshRunning();
    }

    internal void CopyOnto(Node target)
    {
        if (CreateCopy() is { } copy)
            target.Attach(copy).Enabled = Enabled;
    }

    internal void CreateIfDue()
    {
        if (created || IsDestroyed || node is not { ActiveInHierarchy: true })
            return;
        created = true;
        EngineLog.Guard(this, static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        var onStage = created && !IsDestroyed && node is { ActiveInHierarchy: true };
        if (!onStage)
            OnLeftStage();
        if (IsRunning == (onStage && Enabled))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            FrameHooks.Enlist(this, needsStart: !started);
            EngineLog.Guard(this, static self => self.OnEnable());
        }
        else
        {
            EngineLog.Guard(this, static self => self.OnDisable());
        }
    }

    internal void RunStart()
    {
        if (started || !IsRunning)
            return;
        started = true;
        EngineLog.Guard(this, static self => self.OnStart());
    }

    internal void RunFixedStep() => RunIfStarted(static self => self.OnFixedStep());

    internal void RunFrame() => RunIfStarted(static self => self.OnFrame());

    internal void RunLateFrame() => RunIfStarted(static self => self.OnLateFrame());

    internal void RunPause(bool paused) => EngineLog.Guard(this, self => self.OnPause(paused));

    internal void RunQuit() => EngineLog.Guard(this, static self => self.OnQuit());

    void RunIfStarted(Action<Component> hook)
    {
        if (started && IsRunning)
            EngineLog.Guard(this, hook);
    }
}
