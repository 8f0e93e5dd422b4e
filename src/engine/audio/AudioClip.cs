using System.Collections.Concurrent;

namespace Lexora.Engine;

/// <summary>
/// An Ogg Vorbis or 16-bit WAV file, or a track of the music's stream. A WAV file and a long Vorbis one, such as music,
/// are streamed from the disk at each play; a short Vorbis one is decoded once and kept, since setting a decoder up for
/// each play would cost more memory.
/// </summary>
public sealed class AudioClip
{
    /// <summary>About ten seconds: every effect, and no music track.</summary>
    const int LongestKept = 1 << 19;

    /// <summary>
    /// The bake lays every music track end to end in one stream, so that a page's new track plays on the decoder that the
    /// last one left rather than on one set up afresh. The index beside it gives each track's id, first frame and frames.
    /// </summary>
    const string MusicStream = "Sounds/music.ogg", MusicIndex = "Sounds/music.tracks";

    static readonly ConcurrentDictionary<string, DecodedClip> kept = new();
    static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, (int Start, int Frames)>> indexes = new();

    // Setting a Vorbis decoder up builds its code books, about 600 KB, most of which outlives a collection or two before
    // it is garbage. The reader of the streamed clip that stopped last is kept for the next play of its file: the same
    // clip as a page shows again, or any track of the music's stream.
    static readonly Lock spareGate = new();
    static (string Path, OggReader Reader)? spare;

    readonly string path;
    /// <summary>The part of the music's stream that a track plays; null for a file of its own.</summary>
    readonly (int Start, int Frames)? track;

    public AudioClip(string path)
        : this(path, Path.GetFileNameWithoutExtension(path), track: null)
    {
    }

    AudioClip(string path, string name, (int Start, int Frames)? track)
    {
        this.path = path;
        Name = name;
        this.track = track;
    }

    static ReadOnlySpan<byte> OggSignature => "OggS"u8;

    /// <summary>
    /// The baked sound or music track with this id: Vorbis where the bake could encode it, a file of its own or a part of
    /// the music's stream, and WAV where not.
    /// </summary>
    public static AudioClip Named(string id)
    {
        string compressed = Assets.FileOf($"Sounds/{id}.ogg");
        if (File.Exists(compressed))
            return new(compressed);

        return IndexOf(Assets.FileOf(MusicIndex)).TryGetValue(id, out var track)
            ? new(Assets.FileOf(MusicStream), id, track)
            : new(Assets.FileOf($"Sounds/{id}.wav"));
    }

    public string Name { get; }

    public bool Exists => File.Exists(path);

    /// <summary>A WAV file is ready at once. A Vorbis header carries code books that take a millisecond or two to set
    /// up, which no frame should pay for, so that is done on a worker.</summary>
    internal Task<IClipReader> Open()
    {
        if (track is null && kept.TryGetValue(path, out var decoded))
            return Task.FromResult<IClipReader>(decoded);
        if (TakeSpare(path) is { } reader)
            return Task.FromResult<IClipReader>(Streamed(reader));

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
        if (track is not null || reader.Frames * reader.Channels > LongestKept)
            return Streamed(reader);

        using (reader)
            return kept.GetOrAdd(path, _ => DecodedClip.Of(reader));
    }

    StreamedClip Streamed(OggReader reader)
    {
        try
        {
            reader.Select(track);
        }
        catch
        {
            reader.Dispose();
            throw;
        }

        return new StreamedClip(path, reader);
    }

    /// <summary>The tracks that an index names, read once; none where there is no index or a line is not one.</summary>
    static IReadOnlyDictionary<string, (int Start, int Frames)> IndexOf(string file) => indexes.GetOrAdd(file, _ =>
    {
        Dictionary<string, (int Start, int Frames)> tracks = [];
        if (!File.Exists(file))
            return tracks;

        foreach (var line in File.ReadLines(file))
        {
            if (line.Split(' ') is [var id, var start, var frames] && int.TryParse(start, out int first) && int.TryParse(frames, out int length))
                tracks[id] = (first, length);
        }

        return tracks;
    });
}
