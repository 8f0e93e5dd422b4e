/*
 * Plays crossword levels and daily puzzles through what the screen shows, checking the tutorial,
 * the hints and what a restart keeps. Open letters are not read from the game's state but counted
 * by position, as single characters lying over a cell. Most hint checks compare that count
 * together with the coins.
 */
namespace Lexora.Playthroughs;

public sealed class CrosswordTests
{
    [Fact]
    public void TheFirstLevelTakesOnlyTheWordThatItAsksFor()
    {
        using var game = new GameRun();
        var words = game.OpenLevel().State().Words;

        game.WaitFor("Finger").Swipe(words[1]).WaitFor($"Connect the word {words[0]}");
        Assert.Empty(game.State().Found);
        Assert.False(game.See().CanTap("BackButton"));

        game.Swipe(words[0]).WaitFor($"Great! Now connect the word {words[1]}").Swipe(words[1]).WaitFor(Playing.CompleteScreen);
    }

    /// <summary>
    /// From 399 coins, the first letter is free, the next costs 50, a cancelled target nothing, a
    /// chosen one 100, and the multiple hint 200 for five letters. The 49 left pay for none of
    /// them.
    /// </summary>
    [Fact]
    public void HintsTakeAFreeUseFirstThenTheirPriceAndOpenTheStoreWhenCoinsAreShort()
    {
        using var game = new GameRun("--passed", "199", "--coins", "399", "--tools", "LetterHint:1");
        game.OpenLevel().ReachWheel();

        Assert.Equal((399, 1), After(game.Tap("HintButton")));
        Assert.Equal((349, 2), After(game.Tap("HintButton")));
        Assert.Equal((349, 2), After(game.Tap("TargetHintButton").Tap("CancelTargetHint")));
        var view = game.Tap("TargetHintButton").See();
        // A cell with no letter over it, so that the tap must open a new one.
        var hidden = Cells(view).Last(cell => !Letters(view).Any(letter => Covers(cell, letter)));
        Assert.Equal((249, 3), After(game.Do($"tap {hidden.Name}")));
        Assert.Equal((49, 8), After(game.Tap("MultiHintButton")));

        foreach (var tool in new[] { "HintButton", "TargetHintButton", "MultiHintButton" })
            Assert.Equal((49, 8), After(game.Tap(tool).WaitFor("StorePopup").ReachWheel()));
    }

    [Fact]
    public void ARestartInMidLevelKeepsFoundWordsAndRevealedLetters()
    {
        using var game = new GameRun("--passed", "199");
        var word = game.OpenLevel().State().Words[^1];
        var before = Letters(game.Play(word).Tap("HintButton").Tap("HintButton").Wait(2).See());
        var coins = game.State().Coins;

        game.Restart().OpenLevel().ReachWheel();

        // The found word's letters and one for each of the two hints.
        Assert.Equal(word.Length + 2, before.Length);
        Assert.Equal(before, Letters(game.See()));
        Assert.Equal([word], game.State().Found);
        // The coins are read before the level is solved, as a tuple is evaluated from left to
        // right.
        Assert.Equal((coins, 200), (game.State().Coins, game.Solve().State().Passed));
    }

    [Fact]
    public void ClosingTheGameKeepsTheLettersOfAHintInFlight()
    {
        using var game = new GameRun("--passed", "199", "--coins", "200");
        // The quit follows the tap with no wait between, so the 200 coins and the five letters
        // must be saved before the letters land.
        game.OpenLevel().ReachWheel().Do("tap MultiHintButton").Quit();

        Assert.Equal((0, 5), After(game.Restart().OpenLevel().ReachWheel()));
    }

    [Fact]
    public void WrongWordsBringTheVideoTipAndThenAFreeLetterForAVideo()
    {
        using var game = new GameRun("--passed", "20", "--coins", "0");
        // All the wheel's letters in alphabetical order, taken to spell no word of the level.
        var nonsense = string.Concat(game.OpenLevel().ReachWheel().State().Letters!.Order());
        void Blunder() => game.Swipe(nonsense).Wait(1).Swipe(nonsense).Wait(1).Swipe(nonsense);

        Blunder();
        game.Tap("GuideButton");
        Blunder();

        Assert.Equal((0, 1), After(game.Wait(1).Tap("GET A HINT").WaitUntilGone("ContinousErrorTipWatchAdPopup")));
    }

    [Fact]
    public void TheFirstDailyPuzzleIsTaughtAndGivesAStarForEveryWordThatHoldsOne()
    {
        using var game = new GameRun("--passed", "20");
        var first = game.OpenLevel("DailyPuzzleButton").State().Words[0];
        game.WaitFor($"Connect the word {first}");
        Assert.False(game.See().CanTap("BackButton"));

        var stars = 0;
        // Stops one word short, as the last would end the level while the star count and the back
        // button are still to be checked: of four words it plays three.
        for (var state = game.State(); state.Found.Length < state.Words.Length - 1; state = game.State())
        {
            var star = game.WaitFor("Star").Wait(1).See()["Star"];
            var word = state.Unfound[0];
            game.Play(word).Wait(2);
            // A star that is no longer in the view as it was before the word has been collected.
            stars += game.See().Items.Contains(star) ? 0 : 1;
            Assert.Equal($"{stars}", game.See()["StarCount"].Text);
        }

        Assert.True(stars > 1 && game.See().CanTap("BackButton"));
        // The daily puzzle counts neither as a passed level nor towards the score.
        Assert.Equal((20, 0), (game.Solve().State().Passed, game.State().Score));
        game.PressThroughPopups("NextButton").WaitFor("DailyPuzzleMainPopup");
    }

    static Item[] Cells(View view) => [.. view.Items.Where(item => item.Name.StartsWith("cell_"))];

    /// <summary>
    /// Goes by the item's centre: for a cell at 100 that is 50 wide, an item at 110 that is 20 wide
    /// has its centre at 0.4 of the cell. A centre right on an edge is outside, so adjoining cells
    /// never both claim it.
    /// </summary>
    static bool Covers(Item cell, Item item) =>
        (item.X + item.W / 2 - cell.X) / cell.W is > 0 and < 1 && (item.Y + item.H / 2 - cell.Y) / cell.H is > 0 and < 1;

    static Item[] Letters(View view) =>
        [.. view.Items.Where(item => item.Text.Length == 1 && Cells(view).Any(cell => Covers(cell, item)))];

    static (int Coins, int Letters) After(GameRun game) => (game.Wait(1).State().Coins, Letters(game.See()).Length);
}
