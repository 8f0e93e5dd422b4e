namespace Lexora.Desktop;

/// <summary>Keeps a second game out of a data folder. The system lets go of it when the process ends, however it ends.</summary>
sealed class DataFolderLock : IDisposable
{
    const string FileName = "lock";

    readonly FileStream file;

    public DataFolderLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // An old lock file may be writable in a folder that no longer is.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            file = Take(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot write to the data folder \"{folder}\": {error.Message}");
        }
    }

    public void Dispose() => file.Dispose();

    static FileStream Take(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"Lexora is already running with the data folder \"{folder}\".");
        }
    }
}
