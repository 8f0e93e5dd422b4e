/*
 * Checks rewards and lists that grow out of the words played: bonus words, the dictionary and the
 * secret word. Each test opens a level, plays words taken from its state or solves it, then reads
 * the popups and the balance. Progress towards a bonus or a secret word builds up over restarts or
 * levels, so the order of plays matters.
 */
namespace Lexora.Playthroughs;

public class WordFeatureTests
{
    const string SecretBanner = "TipFindingSecretWordPopup";
    const string SecretFound = "FoundSecretWordPopup";

    [Fact]
    public void TheTenthBonusWordPays25CoinsAcrossARestart()
    {
        using var game = new GameRun("--offline", "--passed", "200", "--coins", "500").OpenLevel();
        var words = BonusWords(game.State());

        // The repeated word counts for nothing.
        foreach (var word in words[..9].Append(words[0]))
            game.Play(word).Wait(1);
        // Ten words were played but only nine differ, so the payment is still one short.
        Assert.Equal(500, game.Wait(4).State().Coins);

        // The tenth word is played in a new process, so it pays only if the first nine were saved.
        // The same level reopens, so the word still fits its letters.
        game.Restart("--offline").OpenLevel().Play(words[9]).WaitFor("ToolsContainerPopup").WaitUntilGone("ToolsContainerPopup");
        Assert.Equal(525, game.State().Coins);
        Assert.True(game.Tap("BonusWordsButton").Wait(1).See() is var list && words[..10].All(list.Shows) && list.Shows("525"));

        // The back key closes the list as its close button does, so that the next tap reaches the level.
        Assert.False(game.Back().Wait(1).See().Shows("BONUS WORDS"));
        Assert.True(game.Tap("BonusWordsButton").Wait(1).See().Shows("BONUS WORDS"));

        Assert.Equal(525, game.Kill().Restart("--offline").WaitFor("Home").State().Coins);
    }

    [Fact]
    public void AFreshInstallDefinesTheWordsOfItsFirstLevel()
    {
        using var game = new GameRun().OpenLevel();
        var words = game.State().Words;

        game.Solve().Tap("DictionaryButton").WaitFor("DictionaryPopup").WaitUntilGone("Loading ...");

        Assert.True(game.See().Shows($"1/{words.Length}"));
        // An entry must be numbered and longer than 10 characters, so a bare "1." does not pass
        // for a definition.
        Assert.Contains(game.See().Items, item => item.Text.StartsWith("1.") && item.Text.Length > 10);
    }

    [Fact]
    public void ASecretWordIsCollectedOverSeveralLevelsAndPaid()
    {
        using var game = new GameRun("--offline", "--passed", "200", "--set", "EnableSecretWord=true");

        // Play can be pressed before start-up has got to the secret words.
        game.Tap("PlayButton").ClearPopupsUntil(view => view.Shows(SecretBanner), "the banner").AwaitLevel();

        // The secret word must be complete by the twelfth solve: after the eleventh miss levels is
        // 11 and passes, after the twelfth it is 12 and fails.
        for (var levels = 1; !Settle(game.Solve()).Shows(SecretFound); levels++)
        {
            Assert.InRange(levels, 1, 11);
            game.NextLevel();
        }

        game.Tap("ClaimButton").WaitFor("ToolsContainerPopup").WaitUntilGone("ToolsContainerPopup");
        game.NextLevel().WaitFor(SecretBanner);
        // The banner is back for a new secret word, and no letter of it may be marked as found
        // yet.
        Assert.False(game.See().Shows("FoundLetter"));
    }

    /// <summary>Takes a chapter's gift or a theme, which may come first.</summary>
    static View Settle(GameRun game) => game
        .ClearPopupsUntil(view => view.Shows(SecretFound) || (view.Popups is [] && view.CanTap("NextButton")), "the result").See();

    /// <summary>
    /// Keeps library words of three letters or more that use no letter more often than the level
    /// offers it: T, E, A, S allows "seat" in capitals but not "test", which needs two Ts. Except
    /// drops the level's own words and any duplicates, so the results are distinct and in library
    /// order.
    /// </summary>
    static string[] BonusWords(PlayerState level) =>
    [
        .. File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "WordLibrary.txt")).Split(',')
            .Where(word => word.Length >= 3 && word.All(letter => word.Count(letter.Equals) <= level.Letters!.Count(letter.Equals)))
            .Except(level.Words),
    ];
}
