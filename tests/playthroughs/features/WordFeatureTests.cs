namespace Lexora.Playthroughs;

public class WordFeatureTests
{
    const string SecretBanner = "TipFindingSecretWordPopup";
    const string SecretFound = "FoundSecretWordPopup";

    [Fact]
    public void TheTenthBonusWordPays25CoinsAcrossARestart()
    {
        using var game = Play(new GameRun("--offline", "--passed", "200", "--coins", "500"));
        var words = BonusWords(game.State());

        // The repeated word counts for nothing.
        foreach (var word in words[..9].Append(words[0]))
            game.Swipe(word).Wait(1);
        Assert.Equal(500, game.Wait(4).State().Coins);

        Play(game.Restart("--offline")).Swipe(words[9]).WaitFor("ToolsContainerPopup").WaitUntilGone("ToolsContainerPopup");
        Assert.Equal(525, game.State().Coins);
        Assert.True(game.Tap("BonusWordsButton").Wait(1).See() is var list && words[..10].All(list.Shows) && list.Shows("525"));

        Assert.Equal(525, game.Kill().Restart("--offline").WaitFor("Home").State().Coins);
    }

    [Fact]
    public void AFreshInstallDefinesTheWordsOfItsFirstLevel()
    {
        using var game = Play(new GameRun());
        var words = game.State().Words;
        foreach (var word in words)
            game.Swipe(word).Wait(1.5f);

        game.WaitFor("NextButton").Tap("DictionaryButton").WaitFor("DictionaryPopup").WaitUntilGone("Loading ...");

        Assert.True(game.See().Shows($"{words.Length}/{words.Length}"));
        Assert.Contains(game.See().Items, item => item.Text.StartsWith("1.") && item.Text.Length > 10);
    }

    [Fact]
    public void ASecretWordIsCollectedOverSeveralLevelsAndPaid()
    {
        using var game = Play(new GameRun("--offline", "--passed", "200", "--set", "EnableSecretWord=true"), settle: 0);
        game.WaitFor(SecretBanner).WaitUntilGone(SecretBanner);

        for (var levels = 1; !FinishLevel(game).Shows(SecretFound); levels++)
        {
            Assert.InRange(levels, 1, 11);
            game.Tap("NextButton").WaitFor("Game").Wait(4);
        }

        game.Tap("ClaimButton").WaitFor("ToolsContainerPopup").WaitUntilGone("ToolsContainerPopup");
        game.Tap("NextButton").WaitFor(SecretBanner);
        Assert.False(game.Wait(0.5f).See().Shows("FoundLetter"));
    }

    static GameRun Play(GameRun game, float settle = 3) => game.Tap("PlayButton").WaitFor("Game").Wait(settle);

    static View FinishLevel(GameRun game)
    {
        while (game.State() is { Level: not null } state && state.Words.Except(state.Found).FirstOrDefault() is { } word)
            game.Swipe(word).Wait(1);
        return game.WaitFor("NextButton").Wait(5).See();
    }

    static string[] BonusWords(PlayerState level) =>
    [
        .. File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "WordLibrary.txt")).Split(',')
            .Where(word => word.Length >= 3 && word.All(letter => word.Count(letter.Equals) <= level.Letters!.Count(letter.Equals)))
            .Except(level.Words),
    ];
}
