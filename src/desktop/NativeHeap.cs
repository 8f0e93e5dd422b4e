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

    // Often enough to catch what a screen left behind. A trim takes about a millisecond, on a thread of its own.
    static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(1);

    static readonly Lazy<Timer> Trimmer = new(() => new Timer(static _ => Trim(0), null, TrimPeriod, TrimPeriod));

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
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keepBytes);
}
