using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// The rasters of sprites at the sizes lately shown. Workers may add; only the main thread lets go of them, at the end of a
/// pass or when a sprite is unloaded. So a raster that is found may be drawn on the main thread until the pass ends, and
/// a worker that reads one borrows it.
/// </summary>
static class RasterCache
{
    const float BudgetInScreens = 2f;
    const long SmallestBudget = 16 << 20;

    // Over the budget with nothing new, rasters that have gone unused since, such as a closed popup's, are let go this
    // many passes after the last try, rather than only when the cache next grows.
    const long PassesBetweenTries = 30;

    // Few at a time, as each needs room for its layers, and the main thread needs a core.
    static readonly TaskFactory Bakers = new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler);

    static readonly Lock Gate = new();
    static readonly Dictionary<RasterKey, Entry> Entries = [];
    static readonly HashSet<RasterKey> Baking = [];
    static long bytes, bytesWhenTrimmed, passWhenTrimmed;

    public static long Bytes => bytes;

    /// <summary>Counts the passes of drawing.</summary>
    public static long Pass { get; private set; }

    /// <summary>Called with a borrowed raster before it is used, so that a test can hold the borrower there.</summary>
    internal static Action<SKImage>? Lent { get; set; }

    public static SKImage? Find(in RasterKey key)
    {
        lock (Gate)
            return Entries.TryGetValue(key, out var entry) ? Use(entry, holds: false).Image : null;
    }

    public static SKImage GetOrBake(in RasterKey key) => Obtain(key, holds: false).Image;

    /// <summary>
    /// Has <paramref name="use"/> read the raster, which stays whole meanwhile on any thread: if it is let go of before
    /// the use ends, it is freed after.
    /// </summary>
    public static T Borrow<TState, T>(in RasterKey key, TState state, Func<SKImage, TState, T> use)
    {
        var entry = Obtain(key, holds: true);
        try
        {
            Lent?.Invoke(entry.Image);
            return use(entry.Image, state);
        }
        finally
        {
            GiveBack(entry);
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
                Forget(entry)?.Dispose();
        }
    }

    /// <summary>Ends a pass of drawing: frees what has gone unused for longest until the cache is well within its budget.</summary>
    public static void Trim()
    {
        var screenBytes = Stage.Width * Stage.Height * Stage.PixelsPerUnit * Stage.PixelsPerUnit * sizeof(uint);
        var budget = Math.Max(SmallestBudget, (long)(screenBytes * BudgetInScreens));
        lock (Gate)
        {
            if (bytes > budget && (bytes > bytesWhenTrimmed || Pass - passWhenTrimmed >= PassesBetweenTries))
            {
                FreeOldest(budget * 7 / 8);
                passWhenTrimmed = Pass;
            }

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
        {
            if (Forget(entry) is { } image)
                freed.Add(image);
        }

        if (freed.Count > 0)
        {
            Task.Run(() =>
            {
                freed.ForEach(image => image.Dispose());
                Host.PixelsFreed?.Invoke();
            });
        }
    }

    static Entry Obtain(in RasterKey key, bool holds)
    {
        lock (Gate)
        {
            if (Entries.TryGetValue(key, out var cached))
                return Use(cached, holds);
        }

        var entry = new Entry(key, key.Bake());
        lock (Gate)
        {
            if (Entries.TryAdd(key, entry))
            {
                bytes += entry.Bytes;
                return Use(entry, holds);
            }

            // Another thread made it first.
            entry.Image.Dispose();
            return Use(Entries[key], holds);
        }
    }

    static Entry Use(Entry entry, bool holds)
    {
        entry.LastPass = Pass;
        entry.Borrowers += holds ? 1 : 0;
        return entry;
    }

    static void GiveBack(Entry entry)
    {
        lock (Gate)
        {
            if (--entry.Borrowers > 0 || !entry.IsLetGo)
                return;
        }

        entry.Image.Dispose();
    }

    /// <summary>Takes the entry out of the cache. Returns its raster to be freed, or null if a borrower is to free it.</summary>
    static SKImage? Forget(Entry entry)
    {
        Entries.Remove(entry.Key);
        bytes -= entry.Bytes;
        entry.IsLetGo = true;
        return entry.Borrowers > 0 ? null : entry.Image;
    }

    sealed class Entry(RasterKey key, SKImage image)
    {
        public RasterKey Key { get; } = key;

        public SKImage Image { get; } = image;

        public long Bytes { get; } = (long)image.Width * image.Height * sizeof(uint);

        public long LastPass { get; set; }

        /// <summary>Workers reading the raster without the lock; while there are any, it is not freed.</summary>
        public int Borrowers { get; set; }

        public bool IsLetGo { get; set; }

        public string Describe()
        {
            var name = Key.Sprite.Name is "" ? Key.Sprite.GetType().Name : Key.Sprite.Name;
            return Key.Tint == Color.White && Key.Turn.IsIdentity ? name : $"{name} (tinted or turned)";
        }
    }
}
