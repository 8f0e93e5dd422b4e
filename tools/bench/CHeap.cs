using System.Runtime.InteropServices;

namespace Lexora.Bench;

/// <summary>What the GNU C library's allocator holds: the blocks it lends out, and its own heaps.</summary>
static partial class CHeap
{
    /// <summary>Zero where the C library is another.</summary>
    public static (long Held, long Lent) Read()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out _))
            return (0, 0);
        var info = MallInfo();
        return ((long)(info.Arena + info.Mapped), (long)(info.InUse + info.Mapped));
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Info MallInfo();

    [StructLayout(LayoutKind.Sequential)]
    struct Info
    {
        public nuint Arena, FreeChunks, FastBins, MappedBlocks, Mapped, MaxTotal, FastFree, InUse, Free, TopFree;
    }
}
