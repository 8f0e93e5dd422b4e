using System.Diagnostics;

namespace Lexora.Playthroughs;

/// <summary>
/// A small disk of its own under a game's data folder, which can be filled up. Mounting one takes a system that lets
/// this user do so (root on Linux); elsewhere there is no full disk to be had without faking the file system.
/// </summary>
public sealed class OwnDisk : IDisposable
{
    const string Size = "64m";
    const int Block = 1 << 16;

    readonly string folder;
    readonly string aside;
    readonly string filler;

    OwnDisk(string folder)
    {
        this.folder = folder;
        aside = folder + "-aside";
        filler = Path.Combine(folder, "filler");
    }

    /// <summary>Moves the stopped game's folder onto a disk of its own, or answers null where none can be mounted.</summary>
    public static OwnDisk? Under(GameRun game)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var disk = new OwnDisk(game.DataFolder);
        Directory.Move(disk.folder, disk.aside);
        Directory.CreateDirectory(disk.folder);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", disk.folder) != 0)
        {
            Directory.Delete(disk.folder);
            Directory.Move(disk.aside, disk.folder);
            return null;
        }
        Run("cp", "-a", disk.aside + "/.", disk.folder);
        return disk;
    }

    /// <summary>Fills the disk until only so many bytes are free.</summary>
    public void LeaveFree(long bytes)
    {
        using var file = File.Create(filler);
        var block = new byte[Block];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
        }
        file.SetLength(Math.Max(0, file.Length - bytes + new DriveInfo(folder).AvailableFreeSpace));
    }

    public void MakeRoom() => File.Delete(filler);

    /// <summary>Takes the disk away, with the game stopped; the folder is left empty for its owner to delete.</summary>
    public void Dispose()
    {
        Run("umount", "-l", folder);
        Directory.Delete(aside, recursive: true);
    }

    static int Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
