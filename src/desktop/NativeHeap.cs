using System.Runtime.InteropServices;

namespace Lexora.Desktop;

/// <summary>
/// Has the GNU C library hand large blocks back to the system. Left alone, it keeps the pixels that each worker has ever
/// painted in a heap of that thread's own, which doubles the size of the process.
/// </summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8;

    // From the size of a raster of a button up, a block is handed back as soon as it is freed, so that the pixels of
    // pictures no longer shown do not linger between the heap's blocks until the next trim. Smaller blocks are worth
    // reusing: fresh pages cost more time than the drawing on them, and a frame may ask for several.
    const int LargeBlockBytes = 128 << 10;

    // A fading panel's layer in one band of a frame is about a megabyte. Mapped afresh for each band of each frame, its
    // pages were most of a popup's entrance: every one of them is a fault, and every unmapping stops the other painters.
    // While layers are painted such blocks come from the heap, whose freed blocks the next frame's layers take again.
    const int LayerBlockBytes = 3 << 19;

    // Often enough that what the layers leave between frames goes back soon, and what a frame frees is not held long.
    static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(1), LayersTrimPeriod = TimeSpan.FromMilliseconds(50);

    static readonly Lazy<Timer> Trimmer = new(() => new Timer(static _ => Tick(), null, TrimPeriod, TrimPeriod));
    static readonly Lock Gate = new();
    static long lastLayers;
    static bool holdsLayers;

    public static void KeepSmall()
    {
        // Other C libraries have neither the habit nor the functions.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "gnu_get_libc_version", out _))
            return;

        SetOption(MmapThreshold, LargeBlockBytes);
        SetOption(TrimThreshold, LargeBlockBytes);
        SetOption(ArenaMax, 1);

        // The runtime's own threads have made heaps before this runs, and each heap keeps the pages of whatever was
        // freed in its middle. A trim gives those pages back; the heaps lend them out again when they are needed.
        _ = Trimmer.Value;

        // Most of what lingers between trims is the pixels of pictures that the rasters' cache has just let go.
        Host.PixelsFreed = static () => Trim(0);
        Host.LayersPainted = LayersPainted;
    }

    static void LayersPainted()
    {
        Volatile.Write(ref lastLayers, Environment.TickCount64);
        if (Volatile.Read(ref holdsLayers))
            return;
        lock (Gate)
        {
            if (holdsLayers)
                return;
            SetOption(MmapThreshold, LayerBlockBytes);
            Trimmer.Value.Change(LayersTrimPeriod, LayersTrimPeriod);
            Volatile.Write(ref holdsLayers, true);
        }
    }

    static void Tick()
    {
        lock (Gate)
        {
            if (holdsLayers && Environment.TickCount64 - Volatile.Read(ref lastLayers) >= LayersTrimPeriod.TotalMilliseconds)
            {
                SetOption(MmapThreshold, LargeBlockBytes);
                Trimmer.Value.Change(TrimPeriod, TrimPeriod);
                Volatile.Write(ref holdsLayers, false);
            }
        }

        Trim(0);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keepBytes);
}
