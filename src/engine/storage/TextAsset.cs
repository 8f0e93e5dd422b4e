namespace Lexora.Engine;

/// <summary>A built-in text file. Its contents are read each time they are asked for and are not kept.</summary>
public sealed class TextAsset(string file)
{
    /// <summary>The file name without its extension.</summary>
    public string Name { get; } = Path.GetFileNameWithoutExtension(file);

    public string Text => File.ReadAllText(file);

    public byte[] Bytes => File.ReadAllBytes(file);
}
