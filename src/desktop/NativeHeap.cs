using System.Runtime.InteropServices;

namespace Lexora.Desktop;

/// <summary>
/// Has the GNU C library hand large blocks back to the system. Left alone, it keeps the pixels that each worker has ever
/// painted in a heap of that thread's own, which doubles the size of the process.
/// </summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3, ArenaMax = -8;
    const int LargeBlockBytes = 128 << 10;

    public static void KeepSmall()
    {
        // Other C libraries have neither the habit nor the function.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "gnu_get_libc_version", out _))
        {
            SetOption(MmapThreshold, LargeBlockBytes);
            SetOption(ArenaMax, 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
