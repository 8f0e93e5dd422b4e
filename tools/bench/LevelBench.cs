using Quillory;

namespace Lexora.Bench;

/// <summary>Whether the last levels open as fast as early ones: the work from pressing Play until the level is on screen.</summary>
static class LevelBench
{
    const int Early = 50, Last = 5000;
    const int LevelsEach = 7;

    /// <summary>A later board has more cells to build, but the difference must not be one that a player could see.</summary>
    const double FrameMs = 1000 / 60.0;

    public static void Run(Report report)
    {
        using var game = new BenchGame(passed: Early - LevelsEach - 1);
        Open(game, Early - LevelsEach); // the first one also builds the screen
        var times = Enumerable.Range(1 - LevelsEach, LevelsEach)
            .Select(offset => (Early: Open(game, Early + offset), Last: Open(game, Last + offset)))
            .ToList();
        var early = times.Select(pair => pair.Early).Order().ElementAt(LevelsEach / 2);
        var last = times.Select(pair => pair.Last).Order().ElementAt(LevelsEach / 2);
        report.Heading($"opening a level, median of the {LevelsEach} up to it");
        report.Check($"level {Last}", $"{last:F1} ms; level {Early}: {early:F1} ms", "same frame", last - early < FrameMs);
    }

    static double Open(BenchGame game, int level)
    {
        UserInfo.Instance.PassedLevel = level - 1;
        var button = game.Settle("PlayButton");
        var times = game.Measure(() =>
        {
            game.Finger.Tap(button);
            while (GameProbe.Screen != PageId.GamePage)
                game.Frames.Run(1);
        });
        game.Tap("BackButton");
        return GameController.Instance.CurrentActiveLevel?.CurrentLevelNumber == level
            ? times.Total
            : throw new InvalidOperationException($"Level {level} did not open.");
    }
}
