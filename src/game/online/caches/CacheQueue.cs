namespace Nimbro;

/// <summary>A small cache that releases its least recently used entry when it is full. Main thread only.</summary>
public sealed class CacheQueue<T>(uint maxCapacity = 10, string cacheName = "") where T : class
{
    const string LogTag = "CacheQueue";

    // Least recently used first.
    readonly List<CacheDataParameter<T>> entries = [];

    public string CacheName { get; } = cacheName;

    public int Count => entries.Count;

    public void Enqueue(T? obj, ResourceType resourceType, string name, string? module = null)
    {
        if (entries.Count >= maxCapacity && entries is [var oldest, ..])
        {
            Log.Info(LogTag, $"[{CacheName}]移除{oldest.Name}({oldest.Source})");
            ReleaseAt(0);
        }
        entries.Add(new CacheDataParameter<T>(obj, name, resourceType, module));
    }

    public bool Contain(ResourceType resourceType, string name) => IndexOf(resourceType, name) >= 0;

    public T? Get(ResourceType resourceType, string name) => Use(IndexOf(resourceType, name));

    public T? Get(string name) => Use(entries.FindIndex(entry => entry.Name == name));

    /// <summary>Forgets every entry of that name without releasing it.</summary>
    public void Remove(string name)
    {
        var removed = entries.RemoveAll(entry => entry.Name == name);
        Log.Info(LogTag, $"移除了{removed}个资源");
    }

    /// <summary>Releases one module's entries, or all of them when no module is named.</summary>
    public void Release(string? module = null)
    {
        var all = string.IsNullOrEmpty(module);
        Log.Info(LogTag, all ? $"[{CacheName}]释放全部资源" : $"[{CacheName}]释放{module}资源");
        for (var index = entries.Count - 1; index >= 0; index--)
        {
            if (all || entries[index].Module == module)
                ReleaseAt(index);
        }
    }

    int IndexOf(ResourceType resourceType, string name) =>
        entries.FindIndex(entry => entry.Source == resourceType && entry.Name == name);

    T? Use(int index)
    {
        if (index < 0)
            return null;
        var entry = entries[index];
        entries.RemoveAt(index);
        entries.Add(entry);
        return entry.Content;
    }

    void ReleaseAt(int index)
    {
        var entry = entries[index];
        entries.RemoveAt(index);
        ResourceHelper.Destroy(entry.Source, [entry.Content]);
    }
}
