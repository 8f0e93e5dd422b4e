using System.Runtime.InteropServices;

namespace Lexora.Desktop;

/// <summary>
/// Where the game says what it has to say when nothing would read it. On Windows the game is a windowed program, and
/// started from the desktop it has no standard error; its lines then go to logs/game.log in the data folder, after those
/// of earlier runs. Started with its output redirected, it writes there as elsewhere.
/// </summary>
static partial class WindowedLog
{
    const string FileName = "game.log";
    const int StandardErrorHandle = -12;

    /// <summary>A log that has grown past this is started anew.</summary>
    const long MostBytes = 1 << 20;

    public static void UseFileWithoutConsole(string dataFolder)
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StandardErrorHandle) is not (0 or -1))
            return;

        if (Open(dataFolder) is { } log)
        {
            Console.SetError(log);
            Console.SetOut(log);
            EngineLog.Output = Console.Error;
        }
    }

    /// <summary>The log file, or null where it cannot be written: then there is nowhere to say so either.</summary>
    static TextWriter? Open(string dataFolder)
    {
        try
        {
            string folder = Path.Combine(dataFolder, "logs");
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            var mode = File.Exists(path) && new FileInfo(path).Length > MostBytes ? FileMode.Create : FileMode.Append;
            var file = new FileStream(path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return TextWriter.Synchronized(new StreamWriter(file) { AutoFlush = true });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}
