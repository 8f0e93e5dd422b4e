using SkiaSharp;

namespace Lexora.Engine;

/// <summary>The rasters of sprites at the sizes lately shown. Workers may add; only the main thread frees.</summary>
static class RasterCache
{
    const float BudgetInScreens = 3.5f;
    const long SmallestBudget = 16 << 20;
    const long DecodedPicturesBudget = 6 << 20;

    static readonly Lock Gate = new();
    static readonly Dictionary<RasterKey, Entry> Entries = [];
    static long bytes;
    static long pass;

    static RasterCache() => SKGraphics.SetResourceCacheTotalByteLimit(DecodedPicturesBudget);

    public static SKImage? Find(in RasterKey key)
    {
        lock (Gate)
        {
            if (!Entries.TryGetValue(key, out var entry))
                return null;
            entry.LastPass = pass;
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
            if (bytes > budget)
                FreeOldest(budget * 3 / 4);
            pass++;
        }
    }

    static void FreeOldest(long target)
    {
        foreach (var (key, _) in Entries.Where(pair => pair.Value.LastPass < pass).OrderBy(pair => pair.Value.LastPass).ToList())
        {
            if (bytes > target)
                Free(key);
        }
    }

    static void Free(RasterKey key)
    {
        Entries.Remove(key, out var entry);
        bytes -= entry!.Bytes;
        entry.Image.Dispose();
    }

    sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long Bytes { get; } = (long)image.Width * image.Height * sizeof(uint);

        public long LastPass { get; set; }
    }
}
