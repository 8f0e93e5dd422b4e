namespace Lexora.Content;

/// <summary>Reads the hand-written text files, in which blank lines and lines starting with # are ignored.</summary>
public static class SourceText
{
    public static IEnumerable<string> Lines(string path) =>
        File.ReadLines(path).Select(line => line.Trim()).Where(line => line.Length > 0 && line[0] != '#');

    /// <summary>The space-separated words of a file, in upper case.</summary>
    public static IEnumerable<string> Words(string path) => Lines(path).SelectMany(SplitWords);

    /// <summary>Lines of the form "key: value".</summary>
    public static IEnumerable<(string Key, string Value)> Entries(string path) => Lines(path).Select(line =>
        line.Split(':', 2, StringSplitOptions.TrimEntries) is [var key, var value]
            ? (key, value)
            : throw new InvalidDataException($"{Path.GetFileName(path)}: no colon in \"{line}\""));

    public static string[] SplitWords(string text) => text.ToUpperInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
