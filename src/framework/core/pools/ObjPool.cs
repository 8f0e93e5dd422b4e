namespace Nimbro;

/// <summary>Hands out instances of one template and takes them back, so that views need not build and destroy them.</summary>
public sealed class ObjPool
{
    readonly Func<Element> template;
    readonly Node parent;
    readonly PoolBehaviour poolBehaviour;
    readonly List<PoolObject> poolObjects = [];

    /// <param name="template">Makes one new instance, such as <c>() => new Tile()</c>.</param>
    /// <param name="initialSize">How many to make at once.</param>
    /// <param name="parent">Where free instances wait; see <see cref="CreatePoolContainer"/>.</param>
    /// <param name="poolBehaviour">How free instances are hidden.</param>
    public ObjPool(Func<Element> template, int initialSize, Element parent, PoolBehaviour poolBehaviour = PoolBehaviour.GameObject)
    {
        this.template = template;
        this.parent = parent.Node;
        this.poolBehaviour = poolBehaviour;
        for (var i = 0; i < initialSize; i++)
            Create();
    }

    public enum PoolBehaviour
    {
        /// <summary>Switched off.</summary>
        GameObject,

        /// <summary>Left active, but transparent and deaf to the pointer.</summary>
        CanvasGroup,
    }

    /// <summary>An inactive child in which a view keeps the free instances of its pools.</summary>
    public static Node CreatePoolContainer(Element containerParent, string name = "pool_container")
    {
        var container = new Node(name).Hidden();
        container.SetParent(containerParent);
        return container;
    }

    /// <summary>Returns an instance to whichever pool made it.</summary>
    public static void ReturnObjectToPool(Element instance)
    {
        if (instance.Node.Get<PoolObject>() is { } marker)
            marker.Pool.Release(marker);
        else
            EngineLog.Warning($"[ObjectPool] ReturnToPool: The gameObject {instance.Node.Name} does not belong to any pool.");
    }

    /// <summary>The oldest free instance, or a new one, shown as the last child of <paramref name="newParent"/>.</summary>
    public Node GetObject(Element? newParent = null) => GetObject(newParent, out _);

    public Node GetObject(out bool instantiated) => GetObject(null, out instantiated);

    public Node GetObject(Element? newParent, out bool instantiated)
    {
        var free = poolObjects.Find(candidate => candidate is { IsInPool: true, IsDestroyed: false });
        instantiated = free is null;
        var taken = free ?? Create();
        taken.IsInPool = false;
        if (newParent is not null)
        {
            taken.Node.SetParent(newParent);
            taken.Node.BringToFront();
        }
        SetVisible(taken.Node, true);
        return taken.Node;
    }

    public T GetObject<T>(Element? newParent = null) where T : class => GetObject<T>(newParent, out _);

    public T GetObject<T>(out bool instantiated) where T : class => GetObject<T>(null, out instantiated);

    public T GetObject<T>(Element? newParent, out bool instantiated) where T : class =>
        GetObject(newParent, out instantiated).Get<T>()
        ?? throw new InvalidOperationException($"The pool's template has no {typeof(T).Name}.");

    public void ReturnAllObjectsToPool()
    {
        foreach (var instance in poolObjects.ToArray())
            Release(instance);
    }

    /// <summary>Lets go of every instance. Their nodes stay where they are and belong to no pool from then on.</summary>
    public void DestroyAllObjects()
    {
        foreach (var instance in poolObjects)
            instance.Destroy();
        poolObjects.Clear();
    }

    PoolObject Create()
    {
        var instance = template().Node.Attach(new PoolObject(this));
        poolObjects.Add(instance);
        Release(instance);
        return instance;
    }

    void Release(PoolObject instance)
    {
        SetVisible(instance.Node, false);
        instance.Node.SetParent(parent);
        instance.IsInPool = true;
    }

    void SetVisible(Node node, bool visible)
    {
        if (poolBehaviour == PoolBehaviour.GameObject)
            node.Active = visible;
        else
            node.SetVisible(visible);
    }

    /// <summary>Marks a node as an instance of a pool.</summary>
    public sealed class PoolObject(ObjPool pool) : Component
    {
        public ObjPool Pool => pool;
        public bool IsInPool { get; internal set; }
    }
}
