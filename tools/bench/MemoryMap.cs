using System.Globalization;

namespace Lexora.Bench;

/// <summary>The resident bytes of this process by kind of mapping, as the kernel counts them for the working set.</summary>
sealed class MemoryMap
{
    const string MapsFile = "/proc/self/smaps";
    const string CodeFile = "/memfd:doublemapper";

    readonly Dictionary<(Kind Kind, string Path), long> bytes = [];

    public enum Kind
    {
        /// <summary>The managed heap, the C library's heap, thread stacks.</summary>
        Anonymous,

        /// <summary>Compiled code, the runtime's stubs, and the data of the types that it has loaded, which it keeps beside them.</summary>
        Code,
        Assemblies,
        NativeLibraries,
        OtherFiles,
    }

    public long Total => bytes.Values.Sum();

    public long this[Kind kind] => Sum(kind, _ => true);

    /// <summary>Null where the kernel keeps no such map.</summary>
    public static MemoryMap? Read() => File.Exists(MapsFile) ? Parse(File.ReadLines(MapsFile)) : null;

    public static MemoryMap Parse(IEnumerable<string> lines)
    {
        var map = new MemoryMap();
        var mapping = (Kind.Anonymous, "");
        foreach (var line in lines)
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
                map.bytes[mapping] = map.bytes.GetValueOrDefault(mapping) + ParseKilobytes(line) * 1024;
            else if (IsMappingLine(line))
                mapping = Classify(line);
        }

        return map;
    }

    public long Sum(Kind kind, Func<string, bool> isWanted) =>
        bytes.Where(pair => pair.Key.Kind == kind && isWanted(pair.Key.Path)).Sum(pair => pair.Value);

    // A mapping's line starts with its range of addresses; its fields' lines with a name and a colon.
    static bool IsMappingLine(string line) => line.IndexOf('-') is > 0 and var dash && dash < line.IndexOf(' ');

    static (Kind, string) Classify(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var (permissions, path) = (fields[1], fields.Length > 5 ? fields[5].Trim() : "");
        var isAnonymous = path == "" || path.StartsWith('[');
        var kind = path.StartsWith(CodeFile, StringComparison.Ordinal) || (isAnonymous && permissions.Contains('x')) ? Kind.Code
            : isAnonymous ? Kind.Anonymous
            : path.EndsWith(".dll", StringComparison.Ordinal) ? Kind.Assemblies
            : path.EndsWith(".so", StringComparison.Ordinal) || path.Contains(".so.", StringComparison.Ordinal) ? Kind.NativeLibraries
            : Kind.OtherFiles;
        return (kind, path);
    }

    static long ParseKilobytes(string line) =>
        long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
