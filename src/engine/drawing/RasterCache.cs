using SkiaSharp;

namespace Lexora.Engine;

/// <summary>The rasters of sprites at the sizes lately shown. Workers may add; only the main thread frees.</summary>
static class RasterCache
{
    const float BudgetInScreens = 2f;
    const long SmallestBudget = 16 << 20;

    // Few at a time, as each needs room for its layers, and the main thread needs a core.
    static readonly TaskFactory Bakers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler);

    static readonly Lock Gate = new();
    static readonly Dictionary<RasterKey, Entry> Entries = [];
    static readonly HashSet<RasterKey> Baking = [];
    static long bytes, bytesWhenTrimmed;

    public static long Bytes => bytes;

    /// <summary>Counts the passes of drawing.</summary>
    public static long Pass { get; private set; }

    public static SKImage? Find(in RasterKey key)
    {
        lock (Gate)
        {
            if (!Entries.TryGetValue(key, out var entry))
                return null;
            entry.LastPass = Pass;
            return entry.Image;
        }
    }

    public static SKImage GetOrBake(in RasterKey key)
    {
        if (Find(key) is { } cached)
            return cached;

        var entry = new Entry(key, key.Bake());
        lock (Gate)
        {
            if (Entries.TryAdd(key, entry))
                bytes += entry.Bytes;
            else
                entry.Image.Dispose();
            return Find(key)!;
        }
    }

    public static bool IsBaking(in RasterKey key)
    {
        lock (Gate)
            return Baking.Contains(key);
    }

    /// <summary>Has a worker paint the raster. One that fails is reported, and not tried again.</summary>
    public static void BakeAhead(RasterKey key)
    {
        lock (Gate)
        {
            if (!Baking.Add(key))
                return;
        }

        Workers.Track(Bakers.StartNew(() => EngineLog.Guard(key, static key =>
        {
            GetOrBake(key);
            lock (Gate)
                Baking.Remove(key);
        })));
    }

    /// <summary>The largest rasters held, largest first, by the name of their sprite; a tinted or turned copy says so.</summary>
    public static List<(string Name, int Width, int Height)> Largest(int count)
    {
        lock (Gate)
        {
            return [.. Entries.Values.OrderByDescending(entry => entry.Bytes).Take(count)
                .Select(entry => (entry.Describe(), entry.Image.Width, entry.Image.Height))];
        }
    }

    public static void Remove(Sprite sprite)
    {
        lock (Gate)
        {
            foreach (var entry in Entries.Values.Where(entry => entry.Key.Sprite == sprite).ToList())
                Forget(entry).Dispose();
        }
    }

    /// <summary>Ends a pass of drawing: frees what has gone unused for longest until the cache is well within its budget.</summary>
    public static void Trim()
    {
        var screenBytes = Stage.Width * Stage.Height * Stage.PixelsPerUnit * Stage.PixelsPerUnit * sizeof(uint);
        var budget = Math.Max(SmallestBudget, (long)(screenBytes * BudgetInScreens));
        lock (Gate)
        {
            if (bytes > budget && bytes > bytesWhenTrimmed)
                FreeOldest(budget * 7 / 8);
            bytesWhenTrimmed = bytes;
            Pass++;
        }
    }

    // Handing many rasters' pixels back at once takes several milliseconds, which the frame need not wait for. The entries
    // are sorted as a list of objects, whose code is shared and compiled ahead, rather than as pairs of keys and entries.
    static void FreeOldest(long target)
    {
        var unused = Entries.Values.Where(entry => entry.LastPass < Pass).ToList();
        unused.Sort(static (one, other) => one.LastPass.CompareTo(other.LastPass));
        List<SKImage> freed = [];
        foreach (var entry in unused.TakeWhile(_ => bytes > target))
            freed.Add(Forget(entry));

        if (freed.Count > 0)
        {
            Task.Run(() =>
            {
                freed.ForEach(image => image.Dispose());
                Host.PixelsFreed?.Invoke();
            });
        }
    }

    static SKImage Forget(Entry entry)
    {
        Entries.Remove(entry.Key);
        bytes -= entry.Bytes;
        return entry.Image;
    }

    sealed class Entry(RasterKey key, SKImage image)
    {
        public RasterKey Key { get; } = key;

        public SKImage Image { get; } = image;

        public long Bytes { get; } = (long)image.Width * image.Height * sizeof(uint);

        public long LastPass { get; set; }

        public string Describe()
        {
            var name = Key.Sprite.Name is "" ? Key.Sprite.GetType().Name : Key.Sprite.Name;
            return Key.Tint == Color.White && Key.Turn.IsIdentity ? name : $"{name} (tinted or turned)";
        }
    }
}
