/*
 * Plays one game through home, two lists, a level and its completion, and measures the frames on
 * the way. The order of the tour matters, since each screen's check relies on where the step
 * before left the game. Speed is judged against the floor, measured anew after each scene, while
 * idle screens are judged by the bytes that they allocate per frame.
 */
using Nimbro;
using Quillory;

namespace Lexora.Bench;

/// <summary>Whole frames (step and draw) of the busiest screens, each on its first visit; what they allocate; and a save.</summary>
sealed class FrameBench(Report report, BenchGame game, Floor floor)
{
    const int Passed = 1500;
    const int WheelLetters = 7;
    /// <summary>
    /// Factors, not milliseconds: with a floor of 3 ms they make 6 ms for the median frame, 12 ms
    /// for the 99th percentile and 9 ms for a save.
    /// </summary>
    const double MedianFloors = 2, SlowFloors = 4, SaveFloors = 3;
    const int MostIdleBytes = 1024;
    const int Saves = 100;
    const int FramesBetweenLetters = 9;
    const float SceneSeconds = 6;

    static readonly Vector2 Low = new(0, -500), High = new(0, 400);

    public static void Run(Report report)
    {
        using var floor = new Floor();
        using var game = new BenchGame(Passed);
        report.Heading("whole frames at 1080 x 1920, against the floor");
        new FrameBench(report, game, floor).Tour();
    }

    void Tour()
    {
        game.Settle("PlayButton");
        CheckIdle("home");
        CheckList("map", "MapButon");
        CheckList("store", nameof(StoreButton));

        game.Tap("PlayButton");
        // Levels are solved until one has a full wheel. A missing level compares as unequal too,
        // so the loop goes on.
        while (GameController.Instance.CurrentActiveLevel?.levelData.Letters.Length != WheelLetters)
        {
            game.Solve();
            game.Tap("NextButton");
        }

        game.AwaitWheel();
        CheckIdle("level");
        // One word is left out, so that the level can't be completed while the swipes are
        // measured. The list is copied because each word found changes what is open.
        CheckFrames("swiping", () => BenchGame.OpenWords.Skip(1).ToList().ForEach(Swipe));
        CheckSave();

        game.Solve();
        // Short waits end soon after the page appears, so that the measured scene starts near its
        // beginning.
        while (GameProbe.Screen != PageId.LevelCompletedPage)
            game.Wait(0.01f);

        CheckFrames("level complete", () => game.Wait(SceneSeconds));
        // Waits until the button is free without pressing it, so that the idle check sees this
        // page with nothing over it.
        game.Settle("NextButton");
        CheckIdle("level complete");
    }

    /// <summary>Opens a list, flings it to and fro, and closes it again.</summary>
    void CheckList(string name, string button)
    {
        game.Tap(button);
        game.Measure(() => game.Wait(1)); // drawn frame by frame, as a window would
        CheckFrames($"{name}, scrolling", () =>
        {
            // Each pair is dragged twice, which makes four drags each way, with half a second
            // after each for the list to run on.
            foreach (var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)[(High, Low), (Low, High), (Low, High), (High, Low)])
            {
                game.Finger.Drag(from, to);
                game.Wait(0.5f);
                game.Finger.Drag(from, to);
                game.Wait(0.5f);
            }
        });
        CheckIdle(name);
        Input.KeyDown(Key.Back);
        game.Wait(1);
    }

    /// <summary>At a person's pace, and straight on to the next word.</summary>
    void Swipe(string word)
    {
        var path = GameProbe.PathOf(word);
        Input.PointerDown(path[0]);
        foreach (var point in path.Skip(1))
            game.Finger.MoveTo(point, FramesBetweenLetters);

        game.Finger.Lift();
        game.Frames.Run(2 * FramesBetweenLetters);
    }

    /// <summary>
    /// The floor is taken right after the play, so that both figures come from the machine in much
    /// the same state.
    /// </summary>
    void CheckFrames(string scene, Action play)
    {
        var times = game.Measure(play);
        var yardstick = floor.Measure();
        report.Check($"{scene}, median", times.Median, yardstick, MedianFloors);
        report.Check($"{scene}, 99%", times.Percentile(99), yardstick, SlowFloors);
    }

    void CheckIdle(string scene)
    {
        game.Measure(() => game.Wait(2)); // until all has come to rest
        var times = game.Measure(() => game.Wait(SceneSeconds));
        var figure = $"{times.BytesPerFrame:F0} bytes, {times.Total / times.Count:F2} ms a frame";
        // Only the average bytes decide the check; the milliseconds are shown for information.
        report.Check($"{scene}, untouched", figure, $"{MostIdleBytes} B", times.BytesPerFrame < MostIdleBytes);
    }

    void CheckSave()
    {
        var times = new FrameTimes();
        // Each call to Measure adds one time, which ends the loop. The coin is added outside it
        // and isn't timed.
        while (times.Count < Saves)
        {
            UserInfo.Instance.Coins++; // or the preferences would have nothing new to write
            times.Measure(() =>
            {
                SaveManager.Instance.Save();
                Prefs.Save();
            });
        }

        report.Check("a save, median", times.Median, floor.Measure(), SaveFloors);
    }
}
