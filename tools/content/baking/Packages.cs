using System.ComponentModel;
using System.Diagnostics;

namespace Lexora.Content;

/// <summary>The npm packages that fonts, icons and words come from.</summary>
public static class Packages
{
    public const string LockFile = "content/package-lock.json";

    const string InstallArguments = "ci --ignore-scripts --no-audit --no-fund --prefer-offline --loglevel=error";

    /// <summary>Installs exactly what the lock file names, unless that has been done already.</summary>
    public static void Restore(Workspace workspace)
    {
        if (!File.Exists(Path.Combine(workspace.Root, LockFile)))
            return;
        string stamp = workspace.Package(".restored");
        string wanted = Fingerprint.OfPaths(workspace.Root, [LockFile]);
        if (File.Exists(stamp) && File.ReadAllText(stamp) == wanted)
            return;
        Install(workspace.Content());
        File.WriteAllText(stamp, wanted);
    }

    static void Install(string folder)
    {
        // On Windows npm is a batch file, which only the shell can start.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("cmd", $"/c npm {InstallArguments}")
            : new ProcessStartInfo("npm", InstallArguments);
        start.WorkingDirectory = folder;
        try
        {
            using var npm = Process.Start(start) ?? throw new Win32Exception();
            npm.WaitForExit();
            if (npm.ExitCode != 0)
                throw new BakeException($"\"npm ci\" failed in {folder}.");
        }
        catch (Win32Exception)
        {
            throw new BakeException("npm was not found. Install Node.js: the fonts, icons and word lists come from it.");
        }
    }
}
