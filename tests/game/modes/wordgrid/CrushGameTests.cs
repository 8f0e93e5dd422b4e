/*
 * Plays the word grid in the running scene, with taps and drags, and checks tiles, coins, hints,
 * guides and texts. StartWordGrid comes first and waits for the levels to load; an Open overload
 * then shows the game page with a chosen board, and Trace or Click acts on it. The static
 * properties look up the live scene and the current level's saved progress at each use, so they
 * follow a change of page or level. Animations move only as Run, RunUntil or Stage.Step lets time
 * pass, which lets a test act in the middle of one.
 */
namespace Quillory.Tests;

/// <summary>The word grid's view in the whole scene, on boards made by hand.</summary>
public class CrushGameTests : GameTest
{
    /// <summary>
    /// Level 1 brings up the first level's guide, which limits the tiles that can be touched, so
    /// most tests play level 2.
    /// </summary>
    const int PlainLevel = 2;

    static GridHandler Grid => Stage.Root.GetBelow<GridHandler>()!;

    static GuideUI Guide => Stage.Root.GetBelow<CrushGuide>()!;

    static LevelSaveData Progress => GameController.Instance.CurrentActiveLevel!.levelSaveData;

    /// <summary>
    /// The tiles come in the order of the board's letter cells, which the comparisons below rely
    /// on. The progress must have a board by then.
    /// </summary>
    static List<GridLetterTile> Tiles => Grid.GetLetterTiles(Progress.boardData!.LetterCells());

    static string Letters(Func<GridLetterTile, bool> which) => string.Concat(Tiles.Where(which).Select(tile => tile.Letter));

    [Fact]
    public void ABoardRestoredWithNoStraightWordIsRenewedFree()
    {
        StartWordGrid();
        var coins = Player.Coins;

        // Neither CAT nor DOG lies in a row or column here, so the game has to renew the board by
        // itself.
        Open(PlainLevel, "CAT DOG", "GAO/CDT");
        RunUntil(() => Grid.IsSettled);

        Assert.NotEmpty(Progress.SelectableWords);
        Assert.Equal(coins, Player.Coins);
        AssertTilesShowTheBoard();
    }

    [Fact]
    public void NothingIsTracedOrPaidTwiceWhileAShuffleIsOnItsWay()
    {
        StartWordGrid();
        Open(PlainLevel, "CAT DOG PONY", "CAT./DOG./PONY");
        var coins = Player.Coins;

        Click("ShuffleButton");
        // No time passes between the three actions, so the trace and the second click both meet
        // the first shuffle under way.
        Trace("CAT");
        Click("ShuffleButton");
        RunUntil(() => Grid.IsSettled);

        Assert.Empty(Progress.FoundLevelWords);
        Assert.Equal(coins - Config.CoinCostPerShuffle, Player.Coins);
        AssertTilesShowTheBoard();
    }

    [Fact]
    public void AShuffleThatFindsNoBoardIsFreeAndTheNextOneGrowsTheGrid()
    {
        StartWordGrid();
        // The nine letters fill a 3x3 grid, in which the six letters of DONKEY cannot lie
        // straight. The first shuffle therefore fails, and only the second, on a larger grid, is
        // paid for.
        Open(PlainLevel, "CAT DONKEY", "DON/KEY/CAT");
        var coins = Player.Coins;

        Click("ShuffleButton");
        RunUntil(() => Grid.IsSettled);
        Assert.Equal(("DON/KEY/CAT", coins), (Progress.boardData!.Picture(), Player.Coins));
        Assert.True(PopupManager.Instance.CheckPopupIsActive(PageId.TopMessagePopup));

        Click("ShuffleButton");
        RunUntil(() => Grid.IsSettled);
        Assert.Contains(Progress.SelectableWords, place => place.word == "DONKEY");
        Assert.Equal(coins - Config.CoinCostPerShuffle, Player.Coins);
        AssertTilesShowTheBoard();
    }

    [Fact]
    public void HintsMarkTheirTilesOnlyOnceTheColumnsHaveClosed()
    {
        StartWordGrid();
        // When CAT goes, the O drops to the bottom row and the columns to each side of it close
        // up, which spells DOG.
        Open(PlainLevel, "CAT DOG", "..O../DCATG");
        // Index 2 is the G of DOG, already given as a hint; the search then adds the D.
        Progress.tileHints["DOG"] = [2];

        Trace("CAT");
        // The search is clicked while the columns are still moving, so a mark set at once would
        // use cells that are about to change.
        Click("SearchButton");
        Run(seconds: 1);

        Assert.Equal("DG", Letters(tile => tile.IsHintDisplayed));
        AssertTilesShowTheBoard();
    }

    /// <summary>
    /// On the first board DOG comes together once the columns close. On the second, ODG only drops
    /// and spells no word, so the board must be renewed before the guide can go on.
    /// </summary>
    [Theory]
    [InlineData("..O../DCATG")]
    [InlineData("ODG/CAT")]
    public void TheFirstLevelsGuideWaitsForShiftsAndRenewals(string board)
    {
        StartWordGrid();
        Open(1, "CAT DOG", board);
        Assert.Equal("CAT", Letters(tile => tile.IsInteractable));

        Trace("CAT");
        RunUntil(() => Guide.HasGuidMsgPopup);
        // The guide's next message may come only when the tiles stand still, as it points at
        // places on the grid.
        Assert.True(Grid.IsSettled);
        Trace("DOG");

        Assert.Equal(1, Player.PassedLevel);
    }

    [Fact]
    public void OnlyALineOfTwoOrMoreLettersIsAnErrorAndABonusWordLeavesTheBoardAlone()
    {
        StartWordGrid();
        Open(PlainLevel, "DOG CART", "..R/DOG/TAC");
        var view = Stage.Root.GetBelow<CrushGame>()!;

        // One letter is no attempt and leaves the error count alone, while AO is a line of two
        // that spells nothing and counts as one error.
        Trace("D");
        Trace("AO");
        Assert.Equal(1, view.MaxContinueErrorTimes);
        // CAT lies backwards in the bottom row and is not a level word, so it counts as a bonus:
        // the errors go back to 0 and its letters stay.
        Trace("CAT");

        Assert.Equal((0, "CAT", "..R/DOG/TAC"),
            (view.MaxContinueErrorTimes, Progress.FoundBonusWords.Single(), Progress.boardData!.Picture()));
        Assert.True(Guide.HasGuidMsgPopup);
    }

    [Fact]
    public void ALineEndsAtTheFirstGap()
    {
        StartWordGrid();
        Open(PlainLevel, "CAT DONKEY", "CAT.Y/DONKE");

        // The drag runs over the whole upper row, but cell (1, 3) is empty, so the line ends after
        // CAT and never reaches the Y.
        Drag(Grid.GetLetterTile((1, 0))!, Grid.GetLetterTile((1, 4))!);

        Assert.Equal(["CAT"], Progress.FoundLevelWords);
    }

    [Fact]
    public void LeavingTheDailyGuideLeavesNothingOfItBehind()
    {
        StartWordGrid();
        Open(GameLineup.WordGrid.Play("Test", PlayMode.DailyChallenge));
        Run(seconds: 1);
        Trace("USE");

        // Leaving here cuts the guide off between its steps, and the three seconds below give
        // anything still pending from it time to show.
        ScreenManager.Instance.Show(PageId.HomePage);
        Open(PlainLevel, "QUIP SUET", "...T../...E../...U../SQUIP.");
        Run(seconds: 3);

        // QUIP and SUET have 8 letters, so a count of 8 means that no tile is still locked by the
        // guide.
        Assert.Equal(("...T../...E../...U../SQUIP.", 8), (Progress.boardData!.Picture(), Letters(tile => tile.IsInteractable).Length));
        Trace("QUIP");
        Assert.Equal(("QUIP", false), (Progress.FoundLevelWords.Single(), Guide.HasGuidMsgPopup));
    }

    /// <summary>
    /// USE and QUIP together take two U's. The first list has no U and the second only one, so
    /// neither board can be arranged for the guide.
    /// </summary>
    [Theory]
    [InlineData("JEST JOKE TEASE BANTER")]
    [InlineData("QUIP SEA")]
    public void ADailyPuzzleThatCannotHoldTheGuideIsPlayedWithout(string words)
    {
        StartWordGrid();
        var level = Boards.Level(1, words);

        Open(GameLineup.WordGrid.Play("Test", PlayMode.DailyChallenge, level));

        Assert.False(Guide.HasGuidMsgPopup);
        Assert.NotEmpty(Progress.SelectableWords);
        Assert.All(Tiles, tile => Assert.True(tile.IsInteractable));
    }

    [Fact]
    public void TheFirstClueAfterTheGuideIsExplainedOnceAndKept()
    {
        StartWordGrid();
        // Marking the daily guide as already played keeps it from starting, which leaves only the
        // explanation of the first clue.
        Player.GuidContext.HasPlayDailyPuzzle = true;
        Open(GameLineup.WordGrid.Play("Test", PlayMode.DailyChallenge, Boards.Level(1, "TOP ACE")), "C../AE./TOP");

        // CAT runs down the first column and is a bonus word here. Its T is also the first letter
        // of TOP, which lies straight, so that letter becomes the clue; ACE does not lie straight
        // and gets none.
        Trace("CAT");
        Run(seconds: 3);
        // Until the guide's button is clicked, the T is marked and no tile can be touched.
        Assert.Equal(("T", ""), (Letters(tile => tile.IsHintDisplayed), Letters(tile => tile.IsInteractable)));
        Guide.Node.GetBelow<PillButton>()!.InvokeClick();

        Assert.Equal([0], Progress.tileHints["TOP"]);
        Assert.True(Player.GuidContext.HasShowExtraWordGuideInDailyPuzzle && Tiles.TrueForAll(tile => tile.IsInteractable));
    }

    [Fact]
    public void AToolUsedWhileTheFirstClueIsSweptLeavesTheClueMarkedAndNoTileDimmed()
    {
        StartWordGrid();
        Player.GuidContext.HasPlayDailyPuzzle = true;
        Open(GameLineup.WordGrid.Play("Test", PlayMode.DailyChallenge, Boards.Level(1, "TOP ACE")), "C../AE./TOP");

        Trace("CAT");
        // Half a second is short enough for the clue's sweep to be still running when the tool is
        // used.
        Run(seconds: 0.5f);
        Click("HintButton");
        Run(seconds: 3);

        Assert.Equal(("T", ""), (Letters(tile => tile.IsHintDisplayed), Letters(tile => tile.Node.Find("Mask")!.Active)));
    }

    [Fact]
    public void FreeLettersFillTheStraightWordsInTurnAndStopWhenNoneIsLeft()
    {
        StartWordGrid();
        // CAT and DOG lie straight while PONY does not, so there are only six letters to give.
        Open(PlainLevel, "CAT DOG PONY", "YP../NO../DOG./CAT.");
        var (view, coins) = (Stage.Root.GetBelow<CrushGame>()!, Player.Coins);

        view.ShowLettersHintForGrid(view.CurrentLevel, 4);
        Run(seconds: 1);
        // Four letters fill CAT and then begin DOG.
        Assert.Equal("CATD", string.Concat(view.Node.GetAllBelow<WordLetterTile>()
            .Where(tile => tile.LetterText.Node.ActiveInHierarchy).Select(tile => tile.Letter)));

        view.ShowLettersHintForGrid(view.CurrentLevel, 9);
        // Each value is the index of the last letter shown, so 2 means a whole word of three. Nine
        // letters were asked for, but giving stops after the two that were left, with no entry for
        // PONY.
        Assert.Equal((2, 2, 2, coins), (Progress.letterHints.Count, Progress.letterHints["CAT"], Progress.letterHints["DOG"], Player.Coins));
    }

    [Fact]
    public void TheWordListWrapsItsRowsWithinItsOwnWidth()
    {
        StartWordGrid();

        // Three words that fill 1014 of the 88-unit tiles' row.
        Open(PlainLevel, "CATS DOG PIG", "CATS/DOG./PIG.");
        Run(seconds: 2);

        var list = Stage.Root.GetBelow<WordListHandler>()!.Node.CanvasRect;
        var slots = Stage.Root.GetBelow<WordListHandler>()!.Node.GetAllBelow<WordContainer>().Select(slot => slot.Node.CanvasRect).ToList();
        Assert.Equal(3, slots.Count);
        // Half a unit of slack keeps rounding in the layout from failing the test.
        var room = list.Inflated(0.5f);
        Assert.All(slots, slot => Assert.True(room.Contains(slot.Min) && room.Contains(slot.Max), $"{slot} juts out of {list}."));
    }

    [Fact]
    public void CloudProgressReachesEveryListenerWhenNoWordGridIsLoaded()
    {
        // The game starts here without the word grid, so its handler has no levels when the event
        // arrives. It must neither stop the event from reaching others nor start to load.
        StartGame();
        var heard = Heard(EventId.SynchronizedData);

        EventManager.Instance.SendEvent(EventId.SynchronizedData);

        Assert.Equal((1, false), (heard.Count, CrushGameNormalHandler.Instance.LoadLevelsCompleted));
    }

    [Theory]
    [InlineData("..O../DCATG")]
    [InlineData("ODG/CAT")]
    [InlineData(".N../.T../.A../.C../DOGN")]
    public void TheFirstLevelsBubblesCoverNoTile(string board)
    {
        StartWordGrid();
        Open(1, "CAT DOG", board);
        RunUntil(() => Guide.HasGuidMsgPopup);
        // The first bubble is checked here and the next one after CAT is gone, since the tiles and
        // the words both change between them.
        AssertBubbleCoversNoTile();

        Trace("CAT");
        RunUntil(() => Grid.IsSettled && Guide.HasGuidMsgPopup);
        Run(seconds: 0.5f);
        AssertBubbleCoversNoTile();
    }

    [Fact]
    public void TheDailyGuidesBubblesCoverNoTile()
    {
        StartWordGrid();
        Open(GameLineup.WordGrid.Play("Test", PlayMode.DailyChallenge));
        Run(seconds: 1);
        AssertBubbleCoversNoTile();

        Trace("USE");
        RunUntil(() => Guide.Node.Find("GuideButton") is { ActiveInHierarchy: true });
        AssertBubbleCoversNoTile();
        // Tapping the button takes the guide to its next step, whose bubble is checked in turn.
        Guide.Tap("GuideButton");
        Run(seconds: 1);
        AssertBubbleCoversNoTile();
    }

    [Fact]
    public void NoTextOfTheCompletionStandsOnAnotherWhileItPlays()
    {
        StartWordGrid();
        // The board starts without a straight word, so the test waits for the renewed one before
        // it traces CAT.
        Open(PlainLevel, "CAT DOG", "GAO/CDT");
        RunUntil(() => Grid.IsSettled);
        Trace("CAT");
        RunUntil(() => Grid.IsSettled);
        Trace("DOG");
        RunUntil(() => ScreenManager.Instance.CurrentScreenId == PageId.LevelCompletedPage);

        var page = ScreenManager.Instance.GetScreen<LevelCompletePage>()!;
        // Six seconds at 60 frames a second, checked frame by frame, so that an overlap that lasts
        // only a moment is caught too.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            Stage.Step(1 / 60f);
            // Hidden, empty or nearly transparent labels are left out, as their areas may cross
            // others without being seen.
            var texts = page.Node.GetAllBelow<Label>()
                .Where(label => label is { Node: { ActiveInHierarchy: true, AlphaInHierarchy: > 0.05f }, PlainText.Length: > 0 })
                .Select(label => (label.PlainText, Area: label.Node.CanvasRect)).ToList();
            // Skipping index + 1 entries compares each pair once and no label with itself.
            var crossing = texts.SelectMany((one, index) => texts.Skip(index + 1)
                .Where(other => !one.Area.Intersection(other.Area).IsEmpty).Select(other => $"{one.PlainText} on {other.PlainText}"));
            Assert.True(!crossing.Any(), $"At {frame / 60f:0.00} s: {string.Join(", ", crossing)}");
        }
    }

    static void StartWordGrid()
    {
        StartGame(GameLineup.WordGrid);
        RunUntil(() => CrushGameDailyPuzzleHandler.Instance is { IsInitialized: true, LoadLevelsCompleted: true });
    }

    static void Open(int number, string words, string board)
    {
        var level = CrushGameNormalHandler.Instance.LevelDictionary[number];
        // The loaded level takes the test's words in place and must do so before the page opens
        // with it.
        level.Replace(Boards.Level(number, words));
        Open(GameLineup.WordGrid.Play("Test", level: level), board);
    }

    static void Open(GameParameters parameters, string? board = null)
    {
        // The listener is set up before the page is shown, so that a level that starts at once is
        // not missed.
        var started = Heard(EventId.StartLevel);
        ScreenManager.Instance.Show(PageId.GamePage, parameters);
        // The board is set after the page has made the level current and before time runs on to
        // the start. A null board leaves the game to make its own.
        Progress.boardData = board is null ? null : Boards.Parse(board);
        RunUntil(() => started.Count > 0);
    }

    static void Click(string tool) => Stage.Root.GetBelow<CrushGame>()!.Node.Find(tool)!.Get<QVButton>()!.InvokeClick();

    static void Trace(string word)
    {
        // A word may be spelled in more than one place, so the line with the most touchable tiles
        // is taken, which is the one a guide has left open. The word must lie straight somewhere,
        // or there is no line to drag.
        var line = Grid.LinesSpelling(word).MaxBy(tiles => tiles.Count(tile => tile.IsInteractable))!;
        Drag(line[0], line[^1]);
    }

    static void Drag(GridLetterTile from, GridLetterTile to)
    {
        // There is only a press and a release, so the line must follow from its two ends alone.
        Input.PointerDown(from.Node.CanvasPosition);
        Input.PointerUp(to.Node.CanvasPosition);
    }

    static void AssertBubbleCoversNoTile()
    {
        // Single makes the test fail unless exactly one bubble is showing.
        var bubble = Guide.Node.GetAllBelow<Bubble>().Single(bubble => bubble.Node.ActiveInHierarchy).Node.CanvasRect;
        Assert.All(Grid.LetterAreas, tile => Assert.True(tile.Intersection(bubble).IsEmpty, $"The bubble {bubble} covers {tile}."));
    }

    /// <summary>Each cell's tile has the saved letter, and stands one step from its neighbours.</summary>
    static void AssertTilesShowTheBoard()
    {
        var board = Progress.boardData!;
        Assert.Equal(board.LetterCells().Select(board.LetterAt), Tiles.Select(tile => tile.Letter));
        // The cell size is read from the first tile's own scale, so the check holds for any board
        // size, but the board must have at least one letter.
        var geometry = new GridGeometry(board.rows, board.cols, Tiles[0].Node.Scale.X * GridLetterTile.Side, GridHandler.PanelSize.Y);
        Assert.All(board.LetterCells().Zip(Tiles), pair =>
            Assert.True(Vector2.Distance(geometry.GetCellPosition(pair.First), pair.Second.Node.Position) < 0.1f));
    }
}
