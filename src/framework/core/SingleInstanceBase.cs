namespace Nimbro;

/// <summary>Base of the plain process-wide singletons, each made on first use from any thread.</summary>
public abstract class SingleInstanceBase<T> where T : class, new()
{
    static T? instance;
    static object? gate;

    public static T Instance => LazyInitializer.EnsureInitialized(ref instance, ref gate, static () => new T());

    /// <summary>Lets a test begin as a new process would.</summary>
    internal static void ResetInstance() => instance = null;
}
