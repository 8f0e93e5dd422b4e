namespace Quillory;

/// <summary>
/// The game's client of the remote database, and the owner of its layout. Operations are called on the main thread and
/// return at once; their requests run on workers, and their callbacks come on the main thread again.
/// </summary>
public sealed partial class FireBaseManager : SingleInstanceBase<FireBaseManager>
{
    const string LogTag = nameof(FireBaseManager);

    /// <summary>Raised when the back end first becomes ready. Several features wait for it, so add to it with +=.</summary>
    public event Action? InitialCompletedAcion;

    /// <summary>Whether the back end may be used. Asking can restart an initialisation that failed.</summary>
    public bool IsInitialized => FireBaseHelper.Instance.CheckInitial();

    public void Initial(FireBaseConfig config)
    {
        if (CommHelper.IsHuaWeiChannel())
        {
            Log.Error(LogTag, "华为渠道不支持Firebase,不进行初始化");
            return;
        }
        FireBaseHelper.Instance.Initial(config, () => InitialCompletedAcion?.Invoke());
    }

    public static string GetPath(OperatorType type, string key) => ChildPath(type.ToString(), key);

    /// <summary>Keys come from other players too, so they are escaped; an empty one would address the whole parent.</summary>
    static string ChildPath(string parent, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return $"{parent}/{Uri.EscapeDataString(key)}.json";
    }

    bool CanAddress(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Warn(LogTag, "用户Id为空");
            return false;
        }
        return IsInitialized;
    }
}
