namespace Lexora.Engine;

/// <summary>An Ogg Vorbis or 16-bit WAV file. Nothing is kept in memory: each play streams it from the disk.</summary>
public sealed class AudioClip(string path)
{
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
        var file = File.OpenRead(path);
        try
        {
            Span<byte> signature = stackalloc byte[OggSignature.Length];
            bool isOgg = file.Read(signature) == signature.Length && signature.SequenceEqual(OggSignature);
            file.Position = 0;
            return isOgg ? Task.Run<IClipReader>(() => new OggReader(file)) : Task.FromResult<IClipReader>(new WaveReader(file));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }
}
