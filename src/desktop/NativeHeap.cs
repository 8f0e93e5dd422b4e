using System.Runtime.InteropServices;

namespace Lexora.Desktop;

/// <summary>
/// Has the GNU C library hand large blocks back to the system. Left alone, it keeps the pixels that each worker has ever
/// painted in a heap of that thread's own, which doubles the size of the process.
/// </summary>
static partial class NativeHeap
{
    const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8;

    // Smaller blocks are worth reusing: fresh pages cost more time than the drawing on them.
    const int LargeBlockBytes = 1 << 20;

    public static void KeepSmall()
    {
        // Other C libraries have neither the habit nor the function.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "gnu_get_libc_version", out _))
        {
            SetOption(MmapThreshold, LargeBlockBytes);
            SetOption(TrimThreshold, LargeBlockBytes);
            SetOption(ArenaMax, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
