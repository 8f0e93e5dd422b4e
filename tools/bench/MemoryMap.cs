using System.Text;

namespace Lexora.Bench;

/// <summary>The resident bytes of this process by kind of mapping, as the kernel counts them for the working set.</summary>
sealed class MemoryMap
{
    const string MapsFile = "/proc/self/smaps";
    const string CodeFile = "/memfd:doublemapper";

    readonly Dictionary<(Kind Kind, string Path), long> bytes = [];
    (Kind, string) mapping = (Kind.Anonymous, "");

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

    static ReadOnlySpan<byte> ResidentField => "Rss:"u8;

    public long Total => bytes.Values.Sum();

    public long this[Kind kind] => Sum(kind, _ => true);

    /// <summary>Null where the kernel keeps no such map.</summary>
    public static MemoryMap? Read()
    {
        if (!File.Exists(MapsFile))
            return null;
        var map = new MemoryMap();
        ProcLines.Read(MapsFile, ref map, static (line, ref map) => map.Take(line));
        return map;
    }

    public long Sum(Kind kind, Func<string, bool> isWanted) =>
        bytes.Where(pair => pair.Key.Kind == kind && isWanted(pair.Key.Path)).Sum(pair => pair.Value);

    void Take(ReadOnlySpan<byte> line)
    {
        if (line.StartsWith(ResidentField))
            bytes[mapping] = bytes.GetValueOrDefault(mapping) + ProcLines.Bytes(line, ResidentField.Length);
        else if (IsMappingLine(line))
            mapping = Classify(line);
    }

    // A mapping's line starts with its range of addresses; its fields' lines with a name and a colon.
    static bool IsMappingLine(ReadOnlySpan<byte> line) => line.IndexOf((byte)'-') is > 0 and var dash && dash < line.IndexOf((byte)' ');

    // The range, the permissions, the offset, the device and the inode, and then the path, if any.
    static (Kind, string) Classify(ReadOnlySpan<byte> line)
    {
        var rest = line;
        var permissions = ReadOnlySpan<byte>.Empty;
        for (var field = 0; field < 5; field++)
        {
            rest = rest.TrimStart((byte)' ');
            var end = rest.IndexOf((byte)' ') is >= 0 and var space ? space : rest.Length;
            permissions = field == 1 ? rest[..end] : permissions;
            rest = rest[end..];
        }

        var path = Encoding.UTF8.GetString(rest.Trim((byte)' '));
        var isAnonymous = path == "" || path.StartsWith('[');
        var kind = path.StartsWith(CodeFile, StringComparison.Ordinal) || (isAnonymous && permissions.Contains((byte)'x')) ? Kind.Code
            : isAnonymous ? Kind.Anonymous
            : path.EndsWith(".dll", StringComparison.Ordinal) ? Kind.Assemblies
            : path.EndsWith(".so", StringComparison.Ordinal) || path.Contains(".so.", StringComparison.Ordinal) ? Kind.NativeLibraries
            : Kind.OtherFiles;
        return (kind, path);
    }
}
