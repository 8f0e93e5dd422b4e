using Nimbro;
using Quillory;

namespace Lexora.Bench;

/// <summary>
/// The slowest frame of each screen and popup when it first opens in a new process, reached as a player reaches it; the
/// few that no short play reaches are opened as the game would open them. Run it without publishing: a player who starts
/// the game from its source pays for compiling each page as it opens.
/// </summary>
sealed class OpeningBench(BenchGame game, Openings openings)
{
    const double MostMs = 33, AimMs = 17;
    const int Passed = 40;
    const float LookSeconds = 1.5f, StepSeconds = 0.25f;
    const int MostSteps = 240;

    static readonly string[] HomeButtons =
    [
        "ThemeButton", "MapButon", "LotteryButton", "HomeQuestButton", "LeaderboardButton", "LoginButton", "ScoreButton",
        nameof(StoreButton),
    ];

    /// <summary>What the game gives the staged popups that show nothing without it.</summary>
    static readonly Dictionary<string, Func<object?[]>> StagedWith = new()
    {
        [PageId.FoundSecretWordPopup] = () => [new SecretWordContext { CurrentWord = "LEXORA", RewardType = RewardType.Coin, RewardQuantity = 20 }],
    };

    public static void Run(Report report)
    {
        using var game = new BenchGame(Passed, dailyGift: true);
        using var openings = new Openings(game.Frames);
        game.Measure(new OpeningBench(game, openings).Tour);

        report.Heading($"the slowest frame of each page as it first opens, not published (aim {AimMs} ms)");
        foreach (var (page, ms, staged) in openings.Figures.OrderByDescending(figure => figure.Ms))
        {
            var figure = $"{ms:F1} ms{(staged ? ", staged" : "")}";
            report.Check(page, figure, $"{MostMs} ms", ms <= MostMs);
        }

        foreach (var page in openings.Unopened)
            report.Check(page, "did not open", $"{MostMs} ms", isMet: false);
    }

    void Tour()
    {
        Load();
        foreach (var button in HomeButtons)
            Look(() => game.Tap(button));
        Look(() => Input.KeyDown(Key.Back));
        PlayFrom("PlayButton");
        PlayFrom("DailyPuzzleButton");
        PlayFrom("QuotesButton", "1");
        foreach (var id in openings.Unopened.ToList())
            Stage(id);
    }

    void Load()
    {
        RealTimeStart.Run(game);
        Home();
    }

    /// <summary>Lets the page come in and settle, and goes back home through whatever it leads to.</summary>
    void Look(Action open)
    {
        open();
        game.Wait(LookSeconds);
        Home();
    }

    /// <summary>Shows the popup as the game would, without what it is usually given, and closes it as it would close.</summary>
    void Stage(string id)
    {
        openings.Stage(id, () => PopupManager.Current!.Show(id, StagedWith.GetValueOrDefault(id)?.Invoke() ?? []));
        game.Wait(LookSeconds);
        foreach (var popup in GameProbe.Popups.Reverse().ToList())
            PopupManager.Current!.Hide(popup);
        Home();
    }

    /// <summary>Solves the level that the buttons lead to.</summary>
    void PlayFrom(string button, string? then = null)
    {
        game.Tap(button);
        if (then is not null)
            game.Finger.Tap(Await(then));
        game.Solve();
        game.Wait(LookSeconds);
        Home();
    }

    Vector2 Await(string name)
    {
        for (var step = 0; step < MostSteps; step++, game.Wait(StepSeconds))
        {
            if (Sight.Tappable(name) is [.., var item])
                return item.Aim;
        }

        throw new InvalidOperationException($"No {name} on {GameProbe.Screen} [{string.Join(", ", GameProbe.Popups)}].");
    }

    void Home()
    {
        for (var step = 0; GameProbe.Screen != PageId.HomePage || !BenchGame.CanTap("PlayButton"); step++)
        {
            if (step == MostSteps)
                throw new InvalidOperationException($"No way home from {GameProbe.Screen} [{string.Join(", ", GameProbe.Popups)}].");
            if (WaysOut.OfScreens.Select(way => Sight.Tappable(way).LastOrDefault()).FirstOrDefault(item => item is not null) is { } item)
                game.Finger.Tap(item.Aim);
            else if (GameProbe.Screen == PageId.GamePage && !GameProbe.Popups.Any())
                Input.KeyDown(Key.Back);
            game.Wait(StepSeconds);
        }
    }
}
