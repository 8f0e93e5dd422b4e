namespace Quillory;

public static partial class Utilities1
{
    /// <summary>
    /// The first file of that name, whatever its extension: the folder's own files first, then each subfolder in turn.
    /// </summary>
    public static string? FindFile(string fileName, string directory) =>
        Directory.EnumerateFiles(Path.GetFullPath(directory))
            .FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == fileName)
        ?? Directory.EnumerateDirectories(directory).Select(folder => FindFile(fileName, folder))
            .FirstOrDefault(file => file is not null);

    /// <summary>The matching files, the shallowest first; none when the folder is missing.</summary>
    public static List<string> GetFilesRecursively(string path, string searchPatter)
    {
        var files = new List<string>();
        var folders = new Queue<string>(Directory.Exists(path) ? [path] : []);
        while (folders.TryDequeue(out var folder))
        {
            files.AddRange(Directory.EnumerateFiles(folder, searchPatter));
            foreach (var subfolder in Directory.EnumerateDirectories(folder))
                folders.Enqueue(subfolder);
        }

        return files;
    }
}
