namespace Quillory;

/// <summary>
/// Where a downloaded file that the game refused is moved. Left in place, it would be refused again at every start, and
/// the downloads, which fetch only what is missing, would never replace it.
/// </summary>
public static class RefusedFiles
{
    const string LogTag = nameof(RefusedFiles);
    const string FolderName = "Refused";

    /// <summary>The folder beside the file; the last refused copy of a name is kept there, for a look at what came.</summary>
    public static string PathFor(string path) => Path.Combine(Path.GetDirectoryName(path)!, FolderName, Path.GetFileName(path));

    public static void SetAside(string path)
    {
        try
        {
            var aside = PathFor(path);
            Directory.CreateDirectory(Path.GetDirectoryName(aside)!);
            File.Move(path, aside, overwrite: true);
            Log.Warn(LogTag, $"文件[{path}]无效,移到[{aside}]");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warn(LogTag, $"文件[{path}]无效,无法移走:{error.Message}");
        }
    }
}
