namespace Lexora.Engine;

/// <summary>A 16-bit WAV file. Nothing is kept in memory: each play streams it from the disk.</summary>
public sealed class AudioClip(string path)
{
    /// <summary>The baked sound or music track with this id.</summary>
    public static AudioClip Named(string id) => new(Assets.FileOf($"Sounds/{id}.wav"));

    public string Name { get; } = Path.GetFileNameWithoutExtension(path);

    public bool Exists => File.Exists(path);

    internal WaveReader Open()
    {
        var file = File.OpenRead(path);
        try
        {
            return new WaveReader(file);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }
}
