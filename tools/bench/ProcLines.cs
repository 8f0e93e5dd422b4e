using System.Globalization;

namespace Lexora.Bench;

/// <summary>
/// Reads a file of the kernel's line by line through a buffer of the thread's own. Sampling the memory at its peak must
/// not add to it: read as strings, the map of the process made about 2.5 MB of garbage at each sample.
/// </summary>
static class ProcLines
{
    const int BufferBytes = 1 << 16;

    [ThreadStatic]
    static byte[]? buffer;

    public delegate void LineAction<TState>(ReadOnlySpan<byte> line, ref TState state);

    /// <summary>The figure of a line such as <c>Rss:  1956 kB</c>, after its name, in bytes.</summary>
    public static long Bytes(ReadOnlySpan<byte> line, int nameLength) =>
        long.Parse(line[nameLength..].Trim(" \tkB"u8), CultureInfo.InvariantCulture) * 1024;

    public static void Read<TState>(string path, ref TState state, LineAction<TState> onLine)
    {
        var bytes = buffer ??= new byte[BufferBytes];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var held = 0;
        while (file.Read(bytes, held, bytes.Length - held) is > 0 and var read)
        {
            var filled = bytes.AsSpan(0, held + read);
            var start = 0;
            for (int end; (end = filled[start..].IndexOf((byte)'\n')) >= 0; start += end + 1)
                onLine(filled.Slice(start, end), ref state);
            held = filled.Length - start;
            if (held == bytes.Length)
                throw new InvalidDataException($"A line of {path} is longer than {BufferBytes} bytes.");
            filled[start..].CopyTo(bytes);
        }

        if (held > 0)
            onLine(bytes.AsSpan(0, held), ref state);
    }
}
