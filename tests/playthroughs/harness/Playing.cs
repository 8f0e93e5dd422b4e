namespace Lexora.Playthroughs;

/// <summary>Plays levels by pointer input: <c>game.OpenLevel().Solve()</c> ends on the level-complete screen.</summary>
public static class Playing
{
    public const string GameScreen = "Game";
    public const string CompleteScreen = "LevelCompletePage";
    public const string QuotesMap = "QuotesLevelMapPopup";

    /// <summary>The board and the wheel take this long to grow in.</summary>
    const float OpeningSeconds = 1.3f;

    const string Wheel = "LetterWheel";

    /// <summary>Into the level that a button leads to. A tutorial or a popup that it opens with is left open.</summary>
    public static GameRun OpenLevel(this GameRun game, string button = "PlayButton") => game.PressThroughPopups(button).AwaitLevel();

    /// <summary>From the level-complete screen into the next level, taking the rewards on the way.</summary>
    public static GameRun NextLevel(this GameRun game)
    {
        const string ToQuotes = "LET'S GO";
        game.ClearPopupsUntil(view => view.CanTap(ToQuotes) || (view.Popups is [] && view.CanTap("NextButton")), "the way on");

        // The popup that announces the quotes leads only to their map, whose guide leads only into the first one.
        return game.See().CanTap(ToQuotes)
            ? game.Tap(ToQuotes).FollowQuotesGuide().ReachWheel().GoHome().OpenLevel()
            : game.OpenLevel("NextButton");
    }

    /// <summary>From the home screen, by way of the guide on the quotes' map.</summary>
    public static GameRun OpenFirstQuote(this GameRun game) =>
        game.PressThroughPopups("QuotesButton").FollowQuotesGuide();

    public static GameRun AwaitLevel(this GameRun game) =>
        game.ClearPopupsUntil(view => view.Screen == GameScreen, "a level").Wait(OpeningSeconds);

    /// <summary>Closes tips, popups and adverts until the wheel takes input.</summary>
    public static GameRun ReachWheel(this GameRun game) => game.See().CanTap(Wheel)
        ? game
        : game.ClearPopupsUntil(view => view.CanTap(Wheel), "the wheel").Wait(OpeningSeconds)
            .ClearPopupsUntil(view => view.CanTap(Wheel), "the wheel");

    /// <summary>Swipes a word on the wheel once nothing is in the way.</summary>
    public static GameRun Play(this GameRun game, string word) => game.ReachWheel().Swipe(word);

    /// <summary>Clears the way to the wheel or the word grid, and gives an unfound word that can be swiped on it now.</summary>
    public static string AwaitWord(this GameRun game) => game.State() is { Traceable: null }
        ? game.ReachWheel().State().Unfound[0]
        : game.ClearPopupsUntil(_ => game.State().Traceable is [_, ..], "a word to trace").State().Traceable![0];

    /// <summary>Swipes the remaining words of the open crossword, quote or word grid.</summary>
    public static GameRun FindAllWords(this GameRun game)
    {
        for (var state = game.State(); state.Unfound is [_, ..];)
        {
            var word = game.AwaitWord();
            state = game.Swipe(word).State();
            Assert.True(state.Found.Contains(word), $"{word} was not accepted in level {state.Level}.");
        }

        return game;
    }

    /// <summary>Swipes the remaining words and waits for the level-complete screen.</summary>
    public static GameRun Solve(this GameRun game) =>
        game.FindAllWords().ClearPopupsUntil(view => view.Screen == CompleteScreen, "the level to complete");

    /// <summary>Solves so many levels from the home screen, and stays on the last one's level-complete screen.</summary>
    public static GameRun PlayLevels(this GameRun game, int count = 1)
    {
        game.OpenLevel().Solve();
        for (var played = 1; played < count; played++)
            game.NextLevel().Solve();

        return game;
    }

    static GameRun FollowQuotesGuide(this GameRun game) => game.WaitFor("GuideMask").Tap("1").AwaitLevel();
}
