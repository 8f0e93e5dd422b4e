using System.Collections.Concurrent;

namespace Lexora.Engine;

/// <summary>
/// An Ogg Vorbis or 16-bit WAV file. A WAV file and a long Vorbis one, such as music, are streamed from the disk at each
/// play; a short Vorbis one is decoded once and kept, since setting a decoder up for each play would cost more memory.
/// </summary>
public sealed class AudioClip(string path)
{
    /// <summary>About ten seconds: every effect, and no music track.</summary>
    const int LongestKept = 1 << 19;

    static readonly ConcurrentDictionary<string, DecodedClip> kept = new();

    // Setting a Vorbis decoder up builds its code books, about 600 KB, most of which outlives a collection or two before
    // it is garbage. A page's music starts again each time the page shows, so the reader of the streamed clip that
    // stopped last is kept for that clip's next play.
    static readonly Lock spareGate = new();
    static (string Path, OggReader Reader)? spare;

    static ReadOnlySpan<byte> OggSignature => "OggS"u8;

    /// <summary>The baked sound or music track with this id: Vorbis where the bake could encode it, WAV where not.</summary>
    public static AudioClip Named(string id)
    {
        string compressed = Assets.FileOf($"Sounds/{id}.ogg");
        return new(File.Exists(compressed) ? compressed : Assets.FileOf($"Sounds/{id}.wav"));
    }

    public string Name { get; } = Path.GetFileNameWithoutExtension(path);

    public bool Exists => File.Exists(path);

    /// <summary>A WAV file is ready at once. A Vorbis header carries code books that take a millisecond or two to set
    /// up, which no frame should pay for, so that is done on a worker.</summary>
    internal Task<IClipReader> Open()
    {
        if (kept.TryGetValue(path, out var decoded))
            return Task.FromResult<IClipReader>(decoded);
        if (TakeSpare(path) is { } reader)
            return Task.FromResult<IClipReader>(new StreamedClip(path, reader));

        var file = File.OpenRead(path);
        try
        {
            Span<byte> signature = stackalloc byte[OggSignature.Length];
            bool isOgg = file.Read(signature) == signature.Length && signature.SequenceEqual(OggSignature);
            file.Position = 0;
            return isOgg ? Workers.Run(() => OpenVorbis(file)) : Task.FromResult<IClipReader>(new WaveReader(file));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Keeps the reader of a play that ended for the next play of its clip, in place of any other.</summary>
    internal static void Spare(string path, OggReader reader)
    {
        OggReader? replaced;
        lock (spareGate)
        {
            replaced = spare?.Reader;
            spare = (path, reader);
        }

        replaced?.Dispose();
    }

    /// <summary>Closes the kept reader, as the mixer is reset.</summary>
    internal static void DropSpare()
    {
        OggReader? dropped;
        lock (spareGate)
            (dropped, spare) = (spare?.Reader, null);
        dropped?.Dispose();
    }

    static OggReader? TakeSpare(string path)
    {
        lock (spareGate)
        {
            if (spare is not { } kept || kept.Path != path)
                return null;
            spare = null;
            return kept.Reader;
        }
    }

    IClipReader OpenVorbis(Stream file)
    {
        var reader = new OggReader(file);
        if (reader.Frames * reader.Channels > LongestKept)
            return new StreamedClip(path, reader);

        using (reader)
            return kept.GetOrAdd(path, _ => DecodedClip.Of(reader));
    }
}
