using GameProbe = Lexora.Drive.GameProbe;

namespace Lexora.Playthroughs;

/// <summary>The game with its data folder on a disk of its own that fills up while it plays (see <see cref="OwnDisk"/>).</summary>
[Trait("Category", "Abuse")]
public class FullDiskTests
{
    const string Told = "Your progress could not be saved";

    [Fact]
    public void ASaveThatFailsOnAFullDiskIsNotCalledSavedAndLandsOnceThereIsRoom()
    {
        using var game = new GameRun("--passed", "30");
        game.WaitFor("Home").Wait(3).GoHome().Quit();
        using var disk = OwnDisk.Under(game);
        if (disk == null)
            return;
        game.AllowsExceptions = true;
        game.Restart().WaitFor("Home").Wait(3).GoHome();
        var passed = game.State().Passed + 1;
        disk.LeaveFree(0);

        game.OpenLevel().Solve();
        Assert.Contains(game.See().Items, item => item.Text.StartsWith(Told, StringComparison.Ordinal));
        // Past the next level's advert, which came at a moment that depends on the load, so that the retry runs in the level.
        game.NextLevel().ReachWheel().Wait(1).Do("pause").Do("resume").Wait(6);

        var log = game.Log.Split('\n');
        Assert.Equal(passed, game.State().Passed);
        Assert.DoesNotContain(log, line => line.StartsWith($"{GameProbe.SaveMark}{passed} ", StringComparison.Ordinal));
        // Each save while the disk is full fails, and is reported once; the back end's failures are one line each.
        Assert.Single(log, line => line.Contains("Reported by SaveManager", StringComparison.Ordinal));
        Assert.Single(log, line => line.Contains("The preferences could not be written", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("server.db is full; nothing was written", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.TrimStart().StartsWith("at Lexora.Server", StringComparison.Ordinal));

        disk.MakeRoom();
        game.Wait(6);
        Assert.Contains(game.Log.Split('\n'), line => line.StartsWith($"{GameProbe.SaveMark}{passed} ", StringComparison.Ordinal));
        game.Kill();
        Assert.Equal(passed, game.Restart().WaitFor("Home").State().Passed);
        game.Quit();
    }
}
