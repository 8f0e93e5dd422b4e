namespace Lexora.Playthroughs;

/// <summary>Plays crosswords by pointer input: <c>game.OpenLevel().Solve()</c> ends on the level-complete screen.</summary>
public static class Playing
{
    public const string GameScreen = "Game";
    public const string CompleteScreen = "LevelCompletePage";

    /// <summary>The board and the wheel take this long to grow in.</summary>
    const float OpeningSeconds = 1.3f;

    const float StepSeconds = 0.25f;
    const int MostSteps = 160;

    /// <summary>Rewards are taken; everything else is closed.</summary>
    static readonly string[] WaysOut =
        ["CloseAdvert", "GuideLater", "GuideButton", "ClaimButton", "DirectClaimButton", "CollectButton", "GiftBox1", "CloseButton"];

    /// <summary>From the home screen into the next level. A tutorial or a popup that it opens with is left open.</summary>
    public static GameRun OpenLevel(this GameRun game) => game.PressThroughPopups("PlayButton").AwaitLevel();

    /// <summary>From the level-complete screen into the next level, taking the rewards on the way.</summary>
    public static GameRun NextLevel(this GameRun game) => game.PressThroughPopups("NextButton").AwaitLevel();

    public static GameRun AwaitLevel(this GameRun game) =>
        game.ClearPopupsUntil(view => view.Screen == GameScreen, "a level").Wait(OpeningSeconds);

    /// <summary>Swipes a word once nothing is in the way.</summary>
    public static GameRun Play(this GameRun game, string word) => game.ReachWheel().Swipe(word);

    /// <summary>Swipes the remaining words of the open level and waits for the level-complete screen.</summary>
    public static GameRun Solve(this GameRun game)
    {
        for (var state = game.State(); state.Words.Except(state.Found).FirstOrDefault() is { } word;)
        {
            state = game.Play(word).State();
            Assert.True(state.Found.Contains(word), $"{word} was not accepted in level {state.Level}; {game.See()}");
        }

        return game.ClearPopupsUntil(view => view.Screen == CompleteScreen, "the level to complete");
    }

    /// <summary>Solves so many levels from the home screen, and stays on the last one's level-complete screen.</summary>
    public static GameRun PlayLevels(this GameRun game, int count = 1)
    {
        game.OpenLevel().Solve();
        for (var played = 1; played < count; played++)
        {
            game.NextLevel().Solve();
        }

        return game;
    }

    /// <summary>Closes tips, popups and adverts until the wheel takes input.</summary>
    public static GameRun ReachWheel(this GameRun game)
    {
        var wasCovered = !game.See().CanTap("LetterWheel");
        game.ClearPopupsUntil(view => view.CanTap("LetterWheel"), "the wheel");
        return wasCovered ? game.Wait(OpeningSeconds).ClearPopupsUntil(view => view.CanTap("LetterWheel"), "the wheel") : game;
    }

    public static GameRun PressThroughPopups(this GameRun game, string button) =>
        game.ClearPopupsUntil(view => view.Popups is [] && view.CanTap(button), button).Do($"tap {button}");

    /// <summary>Takes or dismisses whatever comes up, until the condition holds.</summary>
    public static GameRun ClearPopupsUntil(this GameRun game, Func<View, bool> condition, string description)
    {
        for (var step = 0; game.See() is var view && !condition(view); step++)
        {
            Assert.True(step < MostSteps, $"Gave up waiting for {description}; {view}");
            if (WaysOut.FirstOrDefault(view.CanTap) is { } button)
            {
                game.Do($"tap {button}");
            }

            game.Wait(StepSeconds);
        }

        return game;
    }
}
