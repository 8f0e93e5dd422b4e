using SkiaSharp;

namespace Lexora.Engine;

/// <summary>The rasters of sprites at the sizes lately shown. Workers may add; only the main thread frees.</summary>
static class RasterCache
{
    const float BudgetInScreens = 2.5f;
    const long SmallestBudget = 16 << 20;

    // Few at a time, as each needs room for its layers, and the main thread needs a core.
    static readonly TaskFactory Bakers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler);

    static readonly Lock Gate = new();
    static readonly Dictionary<RasterKey, Entry> Entries = [];
    static readonly HashSet<RasterKey> Baking = [];
    static long bytes, bytesWhenTrimmed;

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

        var entry = new Entry(key.Bake());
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

    public static void Remove(Sprite sprite)
    {
        lock (Gate)
        {
            foreach (var key in Entries.Keys.Where(key => key.Sprite == sprite).ToList())
                Free(key);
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

    // Handing many rasters' pixels back at once takes several milliseconds, which the frame need not wait for.
    static void FreeOldest(long target)
    {
        List<SKImage> freed = [];
        foreach (var (key, _) in Entries.Where(pair => pair.Value.LastPass < Pass).OrderBy(pair => pair.Value.LastPass).ToList())
        {
            if (bytes > target)
                freed.Add(Forget(key));
        }

        if (freed.Count > 0)
            Task.Run(() => freed.ForEach(image => image.Dispose()));
    }

    static void Free(RasterKey key) => Forget(key).Dispose();

    static SKImage Forget(RasterKey key)
    {
        Entries.Remove(key, out var entry);
        bytes -= entry!.Bytes;
        return entry.Image;
    }

    sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long Bytes { get; } = (long)image.Width * image.Height * sizeof(uint);

        public long LastPass { get; set; }
    }
}
