/*
 * Tests the bonus words button: the goals and pay of its stages, and the list it opens and closes.
 * Each test puts a fresh button on the stage of a started game, and Find reports a word by
 * starting the button's routine without waiting for it. Progress lives in Player.ToolContext, so
 * it can be checked after a restart, while foundInLevel stands for the level's own count.
 */
namespace Quillory.Tests;

public class BonusWordsTests : GameTest
{
    readonly BonusWordsButton button;
    readonly int coins;
    int foundInLevel;

    public BonusWordsTests()
    {
        StartGame();
        coins = Player.Coins;
        button = Staged(new BonusWordsButton());
        // The button gets a function, not a number, so it reads the count as it is at that moment.
        button.Initial(() => foundInLevel);
    }

    static (int Stage, int Words, int Total) Counters =>
        Player.ToolContext is var tools ? (tools.CurrentBounsStage, tools.CurrentBounsWordsCount, tools.FoundBounsWordsTimes) : default;

    /// <summary>
    /// Goals are checked on both sides of each step: stage 3 still asks 40 words and stage 4 asks
    /// 50. From 301 on it is 200.
    /// </summary>
    [Fact]
    public void GoalsRiseWithTheStages() => Assert.Equal(
        [10, 40, 50, 50, 60, 60, 70, 70, 80, 80, 90, 90, 120, 120, 150, 150, 200],
        new[] { 0, 3, 4, 8, 9, 15, 16, 30, 31, 50, 51, 100, 101, 150, 151, 300, 301 }.Select(BonusWordsButton.GetCurrentDestionNum));

    /// <summary>
    /// The tenth word completes stage 0 and pays 25 coins. The game then dies at different moments
    /// without a save by the test, so pay and counters must be stored together.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(2.5f)]
    [InlineData(6f)]
    public void ACompletedStagePaysOnceWheneverTheGameDies(float secondsLater)
    {
        Player.ToolContext.CurrentBounsWordsCount = 9;

        Find(inReplay: false);
        Stage.RunFor(secondsLater);
        Restart();
        StartGame();

        Assert.Equal((coins + 25, (1, 0, 1)), (Player.Coins, Counters));
    }

    /// <summary>
    /// The first word ends the stage and the second already counts for the next, giving 1 word
    /// there and 2 in total. A replay pays and counts nothing, yet the label shows 2 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 25, 1, 1, 2)]
    [InlineData(true, 0, 0, 9, 0)]
    public void WordsInQuickSuccessionCountOnlyOnNewLevels(bool inReplay, int paid, int stage, int words, int total)
    {
        Player.ToolContext.CurrentBounsWordsCount = 9;

        Find(inReplay);
        Find(inReplay);
        Stage.RunFor(5);

        Assert.Equal((coins + paid, (stage, words, total)), (Player.Coins, Counters));
        Assert.Equal(["2"], button.Texts());
    }

    [Fact]
    public void AListLeftOpenClosesWithItsView()
    {
        var closings = 0;
        var view = Staged(new Node("View").Containing(button.BonusWordsListContainer));
        button.AfterHide += () => closings++;
        button.Show(["TEN"], levelCompleted: false);

        view.Active = false;
        view.Active = true;

        Assert.Equal((1, 0), (closings, view.Texts().Count));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void TheBackKeyClosesTheListAsItsCloseButtonDoes(float openFor)
    {
        var closings = 0;
        Staged(new Node("View").Containing(button.BonusWordsListContainer));
        button.AfterHide += () => closings++;
        button.Node.Position = new(400, 850);
        button.Show(["TEN"], levelCompleted: false);
        Stage.RunFor(openFor);

        Input.KeyDown(Key.Back);
        // Read before another frame runs; false means that the list used up the key and the screen
        // behind gets no press.
        var reachedTheScreen = Input.BackPressed;
        Stage.RunFor(0.5f);

        Assert.Equal((1, false, false), (closings, button.BonusWordsListContainer.Node.Active, reachedTheScreen));
    }

    [Fact]
    public void TheButtonTakesNoPressFromAnOpeningUntilTheCloseEnds()
    {
        var closings = 0;
        Staged(new Node("View").Containing(button.BonusWordsListContainer));
        button.AfterHide += () => closings++;
        List<bool> clickable = [];
        void Note(float seconds)
        {
            Stage.RunFor(seconds);
            clickable.Add(button.Interactable);
        }

        button.Show(["TEN"], levelCompleted: false);
        Note(0.1f);
        Note(0.3f);
        // Showing an open list ends the earlier showing, which counts as one closing, and opens it
        // anew; the button is blocked again meanwhile.
        button.Show(["TEN"], levelCompleted: false);
        Note(0.1f);
        Assert.Equal((1, true), (closings, button.BonusWordsListContainer.IsOpen));

        button.BonusWordsListContainer.Hide();
        Note(0.15f);
        Note(0.3f);

        Assert.Equal([false, true, false, false, true], clickable);
        Assert.Equal((2, false), (closings, button.BonusWordsListContainer.Node.Active));
    }

    void Find(bool inReplay)
    {
        foundInLevel++;
        Routines.Start(button.FoundBonusWord(inReplay));
    }
}
