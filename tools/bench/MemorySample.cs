/*
 * Takes a snapshot of the process's memory from several sources and prints it as a breakdown of
 * the working set. All readings are taken by the field initialisers while the object is built, so
 * Print only formats them and can be called much later. The peak watcher builds samples on its own
 * thread while the game runs, so the readings are close together but not of one instant.
 */
using System.Runtime;
using Quillory;
using SkiaSharp;

namespace Lexora.Bench;

/// <summary>What the working set was made of at one moment.</summary>
sealed class MemorySample
{
    const double Megabyte = 1 << 20;
    const int RastersShown = 8;

    /// <summary>
    /// Parts of paths by which a mapped file is counted as the server's. The leading slash ties a
    /// name to the start of a folder or file name.
    /// </summary>
    static readonly string[] ServerAssemblies = ["/Microsoft.AspNetCore.App/", "/Microsoft.Data.Sqlite", "/SQLitePCLRaw", "/Lexora.Server"];
    static readonly string[] ServerLibraries = ["e_sqlite3"];
    /// <summary>
    /// In the order of the collector's generation info, which indexes this array: generations 0 to
    /// 2, then the large and the pinned object heaps.
    /// </summary>
    static readonly string[] Generations = ["young", "middle", "old", "large", "pinned"];

    /// <summary>
    /// Initialisers run in the order written, so the map is read before the readings below can
    /// allocate anything.
    /// </summary>
    readonly MemoryMap? map = MemoryMap.Read();
    readonly GCMemoryInfo collector = GC.GetGCMemoryInfo();
    readonly GCMemoryInfo lastFull = GC.GetGCMemoryInfo(GCKind.FullBlocking);
    /// <summary>
    /// This counts background collections of generation 2 as well, whereas the pause printed beside
    /// it is that of the last blocking one.
    /// </summary>
    readonly int fullCollections = GC.CollectionCount(2);
    readonly TimeSpan paused = GC.GetTotalPauseDuration();
    readonly long rasters = RasterCache.Bytes;
    readonly long skiaCaches = SKGraphics.GetResourceCacheTotalBytesUsed() + SKGraphics.GetFontCacheUsed();
    readonly long sqlite = SQLitePCL.raw.sqlite3_memory_used();
    readonly long words = GameDataHelper.Instance.AllWords.Bytes;
    readonly (long Held, long Lent) cHeap = CHeap.Read();
    readonly long compiledMethods = JitInfo.GetCompiledMethodCount();
    readonly List<(string Name, int Width, int Height)> largestRasters = RasterCache.Largest(RastersShown);
    readonly string page = Page();

    /// <summary>
    /// The caller's figure is read before the initialisers run, and PeakWatch compares later
    /// readings with it to decide on a new sample.
    /// </summary>
    public MemorySample(long workingSet) => WorkingSet = workingSet;

    public long WorkingSet { get; }

    public void Print(Report report, string when)
    {
        report.Heading($"  what the working set was made of {when}, {WorkingSet / Megabyte:F0} MB, on {page}:");
        Line("managed heap", $"{collector.TotalCommittedBytes / Megabyte:F0} MB committed, {collector.HeapSizeBytes / Megabyte:F0} MB after the last collection; the word set {words / Megabyte:F1} MB");
        var generations = collector.GenerationInfo.ToArray().Select((info, i) =>
            $"{Generations[i]} {info.SizeAfterBytes / Megabyte:F1} MB ({info.FragmentationAfterBytes / Megabyte:F1} free)");
        Line("  by generation", $"{string.Join(", ", generations)}; {fullCollections} full collections, the last blocking one paused {lastFull.PauseDurations[0].TotalMilliseconds:F0} ms; all collections paused the game {paused.TotalSeconds:F1} s");
        // Without the kernel's map there is no division by mapping, so the report ends with the
        // managed heap.
        if (map is null)
            return;

        // Anonymous mappings include the managed heap, so its committed bytes are taken off: 120
        // MB with 50 MB committed leaves 70 MB. It is an estimate, since committed memory need not
        // be resident.
        var native = map[MemoryMap.Kind.Anonymous] - collector.TotalCommittedBytes;
        Line("native heap and stacks", $"{native / Megabyte:F0} MB: the C library's heaps {cHeap.Held / Megabyte:F0} MB lending {cHeap.Lent / Megabyte:F0} MB; rasters {rasters / Megabyte:F0} MB, Skia's caches {skiaCaches / Megabyte:F0} MB, the server's SQLite {sqlite / Megabyte:F0} MB");
        // Reckoned at four bytes a pixel: 1080 x 1920 comes to 7.9 MB. The cast makes the whole
        // product a double, which can't overflow as an int would.
        Line("the largest rasters", string.Join(", ", largestRasters.Select(raster =>
            $"{raster.Name} {raster.Width}x{raster.Height} {(double)raster.Width * raster.Height * sizeof(uint) / Megabyte:F1} MB")));
        Line("code, stubs and type data", $"{map[MemoryMap.Kind.Code] / Megabyte:F0} MB for {compiledMethods:N0} compiled methods and the types loaded");
        Line("assemblies", $"{map[MemoryMap.Kind.Assemblies] / Megabyte:F0} MB, the server's {map.Sum(MemoryMap.Kind.Assemblies, IsOfServer) / Megabyte:F0} MB");
        Line("native libraries", $"{map[MemoryMap.Kind.NativeLibraries] / Megabyte:F0} MB, the server's {map.Sum(MemoryMap.Kind.NativeLibraries, IsOfServer) / Megabyte:F0} MB");
        Line("other files", $"{map[MemoryMap.Kind.OtherFiles] / Megabyte:F0} MB");

        // The name is padded to 32 characters so that the figures line up.
        void Line(string what, string figure) => report.Heading($"    {what,-32}{figure}");
    }

    // Taken while the game runs on: a popup that opens meanwhile may change the list under the reading.
    static string Page()
    {
        try
        {
            // The last popup comes first and the screen last: popups A and then B over a screen C
            // read "B under A under C".
            return string.Join(" under ", [.. GameProbe.Popups.Reverse(), GameProbe.Screen ?? "no screen"]);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            return GameProbe.Screen ?? "no screen";
        }
    }

    /// <summary>
    /// Serves both assemblies and native libraries, because Sum has already narrowed the paths to
    /// one kind.
    /// </summary>
    static bool IsOfServer(string path) =>
        Array.Exists(ServerAssemblies, part => path.Contains(part, StringComparison.Ordinal))
        || Array.Exists(ServerLibraries, part => path.Contains(part, StringComparison.Ordinal));
}
