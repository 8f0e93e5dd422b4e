namespace Nimbro;

/// <summary>
/// Base of a component of which the scene holds one. An override of <see cref="OnCreate"/> calls the base first.
/// </summary>
public abstract class SingletonComponent<T> : BaseBehaviour where T : SingletonComponent<T>
{
    static T? instance;

    /// <summary>For code that cannot work without the component: when the scene has none, this warns and gives null.</summary>
    public static T Instance
    {
        get
        {
            if (Current is null)
                EngineLog.Warning($"[SingletonComponent] Returning null instance for component of type {typeof(T).Name}.");
            return instance!;
        }
    }

    /// <summary>The component, or null when the scene has none.</summary>
    public static T? Current => Exists() ? instance : instance = Stage.Root.GetBelow<T>();

    public static bool Exists() => instance is { IsDestroyed: false } && instance.Node.IsWithin(Stage.Root);

    protected override void OnCreate() => SetInstance();

    protected bool SetInstance()
    {
        if (Exists() && instance != this)
        {
            EngineLog.Warning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }
        instance = (T)this;
        return true;
    }
}
