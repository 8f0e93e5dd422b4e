/*
 * Drives the crossword view with swipes, hints and bees and checks the letters, coins, scores and
 * events that follow. The tests share the small level from Cats(): CATS lies on row 0, ACT runs
 * down from its A in column 1 and SAT from its S in column 3. Shown spells the eight cells row by
 * row with a dot for a hidden letter, so ".A..C.T." is ACT alone. Hints and bees need time to
 * land, so the order of swipes, Run, Leave and Open decides what a test proves.
 */
namespace Quillory.Tests;

public sealed class CrossWordCheckTests : CrossGameTest
{
    /// <summary>
    /// Repeats, a single letter and the bonus word CAST leave both runs alone. The wrong TCA turns
    /// (1, 0) into (0, 1), and the new bonus word CAT then ends the wrong run without starting a
    /// correct one.
    /// </summary>
    [Fact]
    public void EachKindOfWordGetsItsFeedbackAndMovesTheRuns()
    {
        Open(Cats());
        (string Word, int Feedback, int Correct, int Wrong)[] swipes =
        [
            ("ACT", LetterWheel.NoFeedback, 1, 0),
            ("ACT", LetterWheel.PulseFeedback, 1, 0),
            ("A", LetterWheel.NoFeedback, 1, 0),
            ("CAST", LetterWheel.NoFeedback, 1, 0),
            ("TCA", LetterWheel.NoFeedback, 0, 1),
            ("CAST", LetterWheel.WobbleFeedback, 0, 1),
            ("CAT", LetterWheel.NoFeedback, 0, 0),
        ];

        foreach (var swipe in swipes)
        {
            var feedback = View.OnWordSelected(swipe.Word);
            Assert.Equal(swipe, (swipe.Word, feedback, View.CurrentContinueSelectCorrectWord, View.MaxContinueErrorTimes));
        }

        Run(1);
        Assert.Equal(["CAST", "CAT"], Level.levelSaveData.FoundBonusWords.Order());
        Assert.Equal(".A..C.T.", Shown);
    }

    [Fact]
    public void ASwipeThatCompletesCrossingWordsScoresEachAndPaysASharedCoinOnce()
    {
        Open(Cats(coinsOnCats: [1, 2]));
        // ACT now lacks only its A and SAT only its S, and both letters belong to CATS, so one
        // swipe completes three words.
        Reveal("ACT", 1, 2);
        Reveal("SAT", 1, 2);
        var found = Heard(EventId.FoundLevelWord);

        View.OnWordSelected("CATS");
        Run(1);

        Assert.Equal(["CATS", "ACT", "SAT"], found.Select(args => args[0]));
        // The coin on the A lies in CATS and in ACT but is paid once, so two coins come in and not
        // three. Successive words score 1, 2 and 3.
        Assert.Equal((1002, 1 + 2 + 3, Number), (Player.Coins, Player.GameScore, Player.PassedLevel));
        RunUntil(() => ScreenManager.Instance.CurrentScreenId == PageId.LevelCompletedPage, patience: 1);
    }

    [Fact]
    public void HintsThatLandAfterTheirWordsWereSwipedScoreAndCompleteNothingAgain()
    {
        Open(Cats());
        var (found, completed) = (Heard(EventId.FoundLevelWord), Heard(EventId.LevelCompelted));

        // No time runs between the hints and the swipes, so the hinted letters are still on their
        // way when the words are found. The score stays 1 + 2 + 3 = 6.
        AimHintAt(1, 1);
        View.UseMultiHint();
        foreach (var word in new[] { "ACT", "SAT", "CATS" })
            View.OnWordSelected(word);
        Run(1);

        Assert.Equal((3, 1, 6), (found.Count, completed.Count, Player.GameScore));
    }

    [Fact]
    public void AHintInFlightGoesToItsOwnLevelWhenThePlayerLeaves()
    {
        var cats = Cats();
        Open(cats);
        AimHintAt(1, 3);

        Open(Game.GetLevelDataByLevelNum(2));
        Assert.Equal(".......", Shown);

        Open(cats);
        // The sixth place in Shown is cell (1, 3), the A of SAT: the letter was saved with the
        // level it was aimed at.
        Assert.Equal((".....A..", 900), (Shown, Player.Coins));
    }

    [Theory]
    [InlineData(PlayMode.Normal)]
    [InlineData(PlayMode.DailyChallenge)]
    public void ALevelFilledByTheHintInFlightCompletesOnceWhenItIsReopened(PlayMode mode)
    {
        var level = mode == PlayMode.Normal ? Game.GetLevelDataByLevelNum(Number) : Cats();
        var completed = Heard(EventId.LevelCompelted);
        Player.GuidContext.HasPlayDailyPuzzle = true;
        Open(level, mode);
        // PickCells is asked for two cells, so the loop ends once fewer than two are left to
        // reveal, and the hint after it carries the last letter.
        while (HintPicker.PickCells(Level, 2).Count > 1 && HintPicker.PickLetter(Level) is var (word, index))
            Reveal(word.Word, index);
        View.UseMultiHint();

        // Leaving comes before the letter lands, so the level fills up while the home screen shows
        // and must not pull the player away from it.
        Leave();
        Run(3);
        Assert.Equal(PageId.HomePage, ScreenManager.Instance.CurrentScreenId);

        Open(level, mode, seconds: 2.5f);
        Assert.Equal((PageId.LevelCompletedPage, 1), (ScreenManager.Instance.CurrentScreenId, completed.Count));
    }

    /// <summary>
    /// The coin on CATS sends the bees to ACT and SAT, where each reveals the first letter and lays
    /// coins on the other two. Swiping SAT therefore pays 2 coins.
    /// </summary>
    [Fact]
    public void BeesTakeTheLongestWordsWithoutCoinsAndComeOnlyOnce()
    {
        var cats = Cats(coinsOnCats: 0);
        Game.BeeTimes = 10;

        Open(cats, seconds: 6);
        Assert.Equal((".A.S....", 8), (Shown, Game.BeeTimes));
        Leave();
        Open(cats, seconds: 6);

        Assert.Equal(8, Game.BeeTimes);
        View.OnWordSelected("SAT");
        Run(1);
        Assert.Equal(1002, Player.Coins);
    }

    [Fact]
    public void ACoinWordStaysACoinWordForTheBeesAfterItsCoinWasPaidAndTheLevelReopened()
    {
        var cats = Cats(coinsOnCats: 2);
        Game.BeeTimes = 0;
        Open(cats);
        // Revealing the T pays its coin, yet the bees still pass over CATS afterwards and open ACT
        // and SAT, because the word keeps its coin index.
        Reveal("CATS", 2);
        Leave();

        Game.BeeTimes = 10;
        Open(cats, seconds: 6);
        Assert.Equal((".ATS....", 8, 1001), (Shown, Game.BeeTimes, Player.Coins));
        Assert.Equal([2], cats.GetLevelWordData("CATS")!.CoinIndices);
    }

    [Fact]
    public void BeesWaitUntilAPopupOverTheLevelHasClosed()
    {
        Game.BeeTimes = 1;
        // Half a second is too short for the bee to set out, so the popup is there before it
        // starts.
        Open(Cats(), seconds: 0.5f);
        PopupManager.Instance.Show(PageId.StorePopup);
        Run(5);
        Assert.Equal(("........", 1), (Shown, Game.BeeTimes));

        PopupManager.Instance.Hide(PageId.StorePopup);
        Run(3);
        Assert.Equal(("C.......", 0), (Shown, Game.BeeTimes));
    }

    [Fact]
    public void ALevelThatTheCloudHasPassedEndsAsAReplay()
    {
        var completions = Heard(EventId.LevelCompelted);
        Open(Cats());
        // PassedLevel rises while the level is open, so the completion must be judged by the new
        // value and not by the one at opening.
        Player.PassedLevel = Number + 5;
        EventManager.Instance.SendEvent(EventId.SynchronizedData);

        Array.ForEach(["CATS", "ACT", "SAT"], word => View.OnWordSelected(word));

        Assert.Equal((false, 0, Number + 5), (Assert.Single(completions)[1], Game.GameScore, Player.PassedLevel));
    }

    [Fact]
    public void LeavingRecallsTheBeesAndKeepsWhatTheLaunchedOneBrought()
    {
        var cats = Cats();
        Game.BeeTimes = 3;
        // After 1.7 seconds one of the three bees has been spent and two still wait.
        Open(cats, seconds: 1.7f);

        Open(Game.GetLevelDataByLevelNum(2), seconds: 5);
        Assert.Equal((".......", 2), (Shown, Game.BeeTimes));
        Assert.DoesNotContain(Board.Cells, cell => cell.HasCoin);

        Open(cats);
        // The spent bee gave CATS its C and laid coins on its other three letters.
        Assert.Equal(("C.......", 3), (Shown, Board.Cells.Count(cell => cell.HasCoin)));
    }

    /// <summary>
    /// Both rows open the same level, so PassedLevel alone decides. Of seven wrong swipes the third
    /// and the sixth jiggle the button, which makes 2.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 2)]
    public void EveryThirdWrongWordJigglesAHintFromTheEleventhLevelOn(int passed, int jiggles)
    {
        Player.PassedLevel = passed;
        Open(Cats());
        var hint = View.Node.Find("HintButton")!;

        // Count performs the swipes as it goes. Each looks at the button after 0.06 s, while a
        // jiggle has it off centre, then waits long enough that the next swipe does not see the
        // same jiggle.
        var moved = Enumerable.Range(0, 7).Count(_ =>
        {
            View.OnWordSelected("TCA");
            Run(0.06f);
            var isOff = MathF.Abs(hint.X) > 1;
            Run(0.5f);
            return isOff;
        });

        Assert.Equal(jiggles, moved);
    }
}
