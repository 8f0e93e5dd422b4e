namespace Lexora.Engine;

/// <summary>The built-in resources, addressed by path without an extension. Safe on any thread.</summary>
public static partial class Assets
{
    static readonly string[] TextExtensions = [".txt", ".json"];

    public static string? Text(string path) =>
        TextExtensions.Select(extension => FileOf(path + extension)).FirstOrDefault(File.Exists) is { } file
            ? File.ReadAllText(file)
            : null;

    /// <summary>The texts directly inside a folder, in ordinal order of their names.</summary>
    public static IReadOnlyList<TextAsset> TextsIn(string folder) =>
        [.. FilesIn(folder).Where(file => TextExtensions.Contains(Path.GetExtension(file))).Select(file => new TextAsset(file))];

    /// <summary>Where a resource lies on disk; <paramref name="path"/> includes its extension.</summary>
    public static string FileOf(string path) => Path.Combine(Host.AssetsFolder, path);

    static IEnumerable<string> FilesIn(string folder) =>
        Directory.Exists(FileOf(folder))
            ? Directory.EnumerateFiles(FileOf(folder)).OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal)
            : [];
}
