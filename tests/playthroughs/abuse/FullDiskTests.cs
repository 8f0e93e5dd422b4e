using System.Diagnostics;
using GameProbe = Lexora.Drive.GameProbe;

namespace Lexora.Playthroughs;

/// <summary>
/// The game with its data folder on a disk of its own that fills up while it plays. Mounting one takes a system that
/// lets this user do so (root on Linux); elsewhere the test has no full disk to be had and shows nothing.
/// </summary>
[Trait("Category", "Abuse")]
public class FullDiskTests
{
    const string Told = "Your progress could not be saved";

    [Fact]
    public void ASaveThatFailsOnAFullDiskIsNotCalledSavedAndLandsOnceThereIsRoom()
    {
        using var game = new GameRun("--passed", "30");
        game.WaitFor("Home").Wait(3).GoHome().Quit();
        var aside = Path.Combine(Path.GetDirectoryName(game.DataFolder)!, Path.GetFileName(game.DataFolder) + "-aside");
        if (!OperatingSystem.IsLinux() || !MoveOntoOwnDisk(game.DataFolder, aside))
            return;
        try
        {
            game.AllowsExceptions = true;
            game.Restart().WaitFor("Home").Wait(3).GoHome();
            var before = game.State();
            var filler = game.PathOf("filler");
            Fill(filler);

            game.OpenLevel().Solve();
            Assert.Contains(game.See().Items, item => item.Text.StartsWith(Told, StringComparison.Ordinal));
            game.NextLevel().Wait(1);
            game.Do("pause").Do("resume").Wait(6);
            var full = game.Log;
            Assert.Equal(before.Passed + 1, game.State().Passed);
            Assert.DoesNotContain(full.Split('\n'), line => line.StartsWith(GameProbe.SaveMark + $"{before.Passed + 1} ", StringComparison.Ordinal));
            // Each save while the disk is full fails, and is reported once; the back end's failures are one line each.
            Assert.Single(Lines(full, "Reported by SaveManager"));
            Assert.Single(Lines(full, "The preferences could not be written"));
            Assert.DoesNotContain(full.Split('\n'), line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal) && line.Contains("Lexora.Server"));

            File.Delete(filler);
            game.Wait(6);
            Assert.Contains(game.Log.Split('\n'), line => line.StartsWith(GameProbe.SaveMark + $"{before.Passed + 1} ", StringComparison.Ordinal));
            game.Kill();
            Assert.Equal(before.Passed + 1, game.Restart().WaitFor("Home").State().Passed);
            game.Quit();
        }
        finally
        {
            Run("umount", "-l", game.DataFolder);
            Directory.Delete(aside, recursive: true);
        }
    }

    static IEnumerable<string> Lines(string log, string text) => log.Split('\n').Where(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Puts a disk of its own under the folder, with what the folder held.</summary>
    static bool MoveOntoOwnDisk(string folder, string aside)
    {
        Directory.Move(folder, aside);
        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", "size=64m", "tmpfs", folder) != 0)
        {
            Directory.Delete(folder);
            Directory.Move(aside, folder);
            return false;
        }
        Run("cp", "-a", aside + "/.", folder);
        return true;
    }

    static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[1 << 16];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
        }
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
