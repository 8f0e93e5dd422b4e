/*
 * Plays quotes in the running game and checks answers, hints, saved progress and the tutorial.
 * Open puts a level on the screen, OnWordSelected stands for a swipe, and Focus reads the blank
 * that hints fill. The tests use a made-up level for exact rules and the shipped levels for size
 * and flow. Reopening a level shows what was saved with it.
 */
namespace Quillory.Tests;

public class QuotesGameTests : QuotesTest
{
    const float SmallestReadableFont = 52;

    /// <summary>
    /// Two blanks have the same answer, so that one swipe can be seen to fill both. The number lies
    /// beyond the 300 shipped levels.
    /// </summary>
    static readonly LevelData Saying =
        new(new QuoteLevelData { a = "## and ##, ##.", b = "Star,rat,rat" }, "1") { GameLevelNumber = 901 };

    /// <summary>
    /// Reads "?" while no letter of the blank is known, and "St" once the first two have been
    /// bought.
    /// </summary>
    static string Focus =>
        string.Concat(View.Node.GetAllBelow<LetterCells>().First(cells => cells.Node.Name == "CurrentBlank").Texts());

    [Fact]
    public void EveryShippedSayingFitsTheCardAtAReadableSize()
    {
        Open(Source.LevelDictionary[1]);
        var sentence = View.Node.GetBelow<QuoteSentenceHandler>()!;
        // One unit of slack lets a tile touch the edge despite rounding.
        var room = sentence.Node.CanvasRect.Inflated(1);

        Assert.Equal(300, Source.LevelDictionary.Count);
        Assert.All(Source.LevelDictionary.Values, level =>
        {
            sentence.Setup(new ActiveLevel(GameCategory.Quotes, PlayMode.Normal, level));
            // Setup alone does not place the tiles, so the layout must be updated before they are
            // measured.
            Stage.UpdateLayout();
            var tiles = sentence.Node.GetAllBelow<SentenceTile>().Select(tile => tile.Node).ToList();
            Assert.True(tiles.TrueForAll(tile => room.Contains(tile.CanvasRect.Min) && room.Contains(tile.CanvasRect.Max)), level.Letters);
            // The sentence may be scaled down to fit, so the font size counts only after that
            // scale.
            Assert.True(SentenceTile.FontSize * tiles[0].ScaleOnCanvas.X >= SmallestReadableFont, level.Letters);
        });
    }

    [Fact]
    public void WordsAreSortedIntoAnswersBonusWordsAndErrors()
    {
        var level = Open(Saying);
        string[] words = ["RAT", "RAT", "ART", "ART", "S", "TSR"];

        // A repeated answer returns 1 and a repeated bonus word 2. A new word, a lone letter and
        // an error all return -1, and only the error run of 1 tells that TSR was wrong and S was
        // ignored.
        Assert.Equal([-1, 1, -1, 2, -1, -1], words.Select(View.OnWordSelected));
        Assert.Equal(["ART"], level.levelSaveData.FoundBonusWords);
        Assert.Equal((1, 0), (View.MaxContinueErrorTimes, level.CurrentScores));
        Assert.Equal(2, View.Node.GetAllBelow<LetterCells>().Count(cells => cells.Node.Name == "FoundBlank"));
    }

    [Fact]
    public void BoughtLettersOutlastAnotherAnswerAndTheLastOneFindsTheWord()
    {
        var level = Open(Saying);
        Assert.Equal("?", Focus);
        Hint(2);

        // RAT fills both of its blanks, which leaves only STAR open. The two bought letters must
        // still be there, so two more finish the word and the level.
        View.OnWordSelected("RAT");
        Assert.Equal("St", Focus);

        Hint(2);
        Assert.True(level.IsCompleted);
        Assert.Equal(500 - 4 * Config.CoinCostPerLetterHint, Player.Coins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void AHintForAWordThatIsSpeltOutAlreadyFindsItForNothing(int coins)
    {
        Open(Saying);
        Hint(3);
        // The fourth letter is bought without letting time run, and the level is reopened at once.
        // The word is then spelt out but not yet found, the state that the next hint must settle
        // free of charge.
        View.UseLetterHint();
        var level = Open(Saying);
        Assert.False(level.HasFoundLevelWords());
        Player.Coins = coins;

        Hint(1);

        Assert.Equal((true, coins, null), (level.IsFoundLevelWord("STAR"), Player.Coins, TopPopup));
    }

    [Fact]
    public void WithoutCoinsAHintOpensTheStore()
    {
        Open(Saying);
        // One coin short of the price is the closest case that must be refused.
        Player.Coins = Config.CoinCostPerLetterHint - 1;

        Hint(1);

        Assert.Equal((PageId.StorePopup, "?"), (TopPopup, Focus));
    }

    [Fact]
    public void EveryThirdWrongWordLightsTheHint()
    {
        (Player.PassedQuoteLevelNum, Player.GuidContext.ShowWatchAdInPlayPage) = (2, true);
        Open(Saying);
        var light = View.Node.Find("HintButton")!.Find("Light")!;

        // The swipe happens inside the condition. It returns a negative number for a wrong word,
        // so the light is read straight after each swipe.
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(_ => View.OnWordSelected("TSR") < 0 && light.Active));
    }

    [Fact]
    public void ALevelSavedWithItsLastWordFoundCompletesWhenItIsOpened()
    {
        var level = Open(Source.LevelDictionary[1]);
        // Marks the words on the level itself and not through the view, so nothing reacts to the
        // last one and completion is left to the next opening.
        level.FoundRemaingWords().ForEach(level.FoundLevelWord);

        Open(Source.LevelDictionary[1]);

        RunUntil(() => View.CurrentLevel.CurrentLevelNumber == 2 && View.GameState == GameState.Playing);
        Assert.Equal((1, null), (Player.PassedQuoteLevelNum, TopPopup));
    }

    [Fact]
    public void TheTutorialTakesNoBonusWordsAndEndsWithAnAnswer()
    {
        var level = Open(Source.LevelDictionary[1]);
        View.CurrentGameMode = GameMode.Guid;
        View.FirstLevelGuide(level.levelData.Words[0], delay: 0);
        Stage.RunFor(2);
        // TEE is not the word asked for: the instruction must stay, and no bonus word may be
        // recorded.
        View.OnWordSelected("TEE");
        Assert.Contains("Connect the word TREE", View.Texts());

        View.OnWordSelected("TREE");

        Assert.False(level.HasFoundBonusWords() || View.Node.Find("Finger")!.ActiveInHierarchy);
        Assert.DoesNotContain("Connect the word TREE", View.Texts());
        Stage.RunFor(3);
        // The dots must be faded out as well as switched off.
        Assert.All(View.Node.Find("Dots")!.Children, dot => Assert.Equal((false, 0f), (dot.Active, dot.Alpha)));
    }

    [Fact]
    public void WithoutQuotesTheCrosswordStillOpensAndTheMapCanBeLeft()
    {
        QuotesGameHandler.ResetInstance();
        RunUntil(() => CrossGameNormalHandler.Instance.LoadLevelsCompleted);

        PopupManager.Instance.Insert(PageId.QuotesLevelMapPopup);
        Map.Tap("CloseButton");
        // Parameters without a category or level must lead to a crossword in play.
        ScreenManager.Instance.Show(PageId.GamePage, new GameParameters());
        Stage.RunFor(1);

        Assert.False(Map.IsActive);
        Assert.True(Stage.Root.GetBelow<CrossGame>() is { GameState: GameState.Playing });
    }

    static void Hint(int times)
    {
        for (var i = 0; i < times; i++)
        {
            // Each tap gets half a second to take effect before the next.
            View.Tap("HintButton");
            Stage.RunFor(0.5f);
        }
    }
}
