using Lexora.Desktop;
using Quillory;

namespace Lexora.Bench;

/// <summary>The real game with its local server, in this process and on a temporary folder, played by pointer input.</summary>
sealed class BenchGame : IDisposable
{
    const float StepSeconds = 0.25f;
    const int MostSteps = 240;
    const float OpeningSeconds = 1.5f;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lexora-");
    readonly GameWiring wiring;

    public BenchGame(int passed, bool dailyGift = false)
    {
        var clock = new SteppedClock(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        Host.Clock = clock;
        Rng.Seed(1);
        Frames = new FrameRunner(clock);
        Finger = new Finger(Frames);
        wiring = new GameWiring(new GameOptions(folder.FullName));
        GameProbe.PrepareNewPlayer(passed, coins: null, tools: null, dailyGift);
        wiring.Start();
    }

    public FrameRunner Frames { get; }

    public Finger Finger { get; }

    /// <summary>The words that the open level still lacks.</summary>
    public static List<string> OpenWords => GameController.Instance.CurrentActiveLevel?.FoundRemaingWords() ?? [];

    public static bool CanTap(string name) => Tappable().Exists(item => item.Name == name);

    /// <summary>The cost of every frame that the play takes.</summary>
    public FrameTimes Measure(Action play)
    {
        Frames.StartMeasuring();
        play();
        return Frames.StopMeasuring();
    }

    public void Wait(float seconds)
    {
        Frames.RunFor(seconds);
        Frames.Draw();
    }

    /// <summary>Takes or dismisses whatever comes up until the control is free, and tells where to press it.</summary>
    public Vector2 Reach(string name)
    {
        for (var step = 0; step < MostSteps; step++)
        {
            var items = Tappable();
            Item? Find(string wanted) => items.FindLast(item => item.Name == wanted || item.Text == wanted);

            if (Find(name) is { } target)
                return target.Aim;

            if (WaysOut.OfPopups.Select(Find).FirstOrDefault(item => item is not null) is { } way)
                Finger.Tap(way.Aim);

            Wait(StepSeconds);
        }

        throw new InvalidOperationException($"No way to {name} from {GameProbe.Screen} [{string.Join(", ", GameProbe.Popups)}].");
    }

    /// <summary>Like <see cref="Reach"/>, but also sees out what opens a moment later.</summary>
    public Vector2 Settle(string name)
    {
        do
        {
            Reach(name);
            Wait(OpeningSeconds);
        }
        while (!CanTap(name));
        return Reach(name);
    }

    public void Tap(string name) => Finger.Tap(Settle(name));

    public void AwaitWheel() => Settle(nameof(LetterWheel));

    /// <summary>Finds the words of the open level, except for so many.</summary>
    public void Solve(int leaving = 0)
    {
        AwaitWheel();
        for (var tries = 0; OpenWords is var words && words.Count > leaving; tries++)
        {
            Reach(nameof(LetterWheel));
            Finger.Trace(GameProbe.PathOf(words[0]));
            if (OpenWords.Count == words.Count)
                Wait(tries < MostSteps ? StepSeconds : throw new InvalidOperationException($"{words[0]} is not accepted."));
        }
    }

    public void Dispose()
    {
        wiring.Dispose();
        folder.Delete(recursive: true);
    }

    static List<Item> Tappable() => Sight.Items().FindAll(item => item.Tappable);
}
