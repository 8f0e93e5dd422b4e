/*
 * Lets tests drive the shared game view by calls instead of touches. Create needs a running game
 * and returns a hidden view; Open starts a level and shows it, Play sends right and wrong words,
 * and Finish starts the completion. That last part runs as a coroutine, so the stage has to run on
 * before the completed page appears.
 */
namespace Quillory.Tests;

/// <summary>A game view without a board, which plays the main game's levels and notes what the base tells it.</summary>
public sealed class BareView : GameBase
{
    public override IGamePlay GamePlay =>
        CurrentPlayMode == PlayMode.Normal ? CrossGameNormalHandler.Instance : CrossGameDailyPuzzleHandler.Instance;

    /// <summary>
    /// Made in an initialiser, which C# runs before the base constructor, so Guide is not null even
    /// if the base asks for it early.
    /// </summary>
    public GuideUI Bubbles { get; } = new();

    public List<int> Combos { get; } = [];

    public Node Bottom => bottomCotainer;

    protected override GuideUI Guide => Bubbles;

    /// <summary>A view on the stage of a running game, set up as the game screen would, and hidden.</summary>
    public static BareView Create()
    {
        var view = new BareView();
        ScreenManager.Instance.Node.Add(view);
        view.Initial();
        view.BeforeFirstShow();
        return view.Hidden();
    }

    public BareView Open(int? number = null, PlayMode mode = PlayMode.Normal)
    {
        // The level and mode are set before BeforeShow, as GamePlay picks its source by the
        // current mode. Without a number, StartLevel gets null and the choice is left to it.
        StartLevel(number is { } chosen ? GameController.Instance.GetLevelDataByLevelNum(chosen) : null, mode, "Test");
        Player.RenewThemeContext();
        BeforeShow();
        Show(back: false);
        return this;
    }

    /// <summary>"+" is a correct word, anything else a wrong one.</summary>
    public BareView Play(string words)
    {
        foreach (var word in words)
            SetContinueSelectWord(word == '+');
        return this;
    }

    public void Finish() => CompleteLevel(CurrentLevel, isFromSelect: true);

    protected override void BuildLayout()
    {
        base.BuildLayout();
        Add(Bubbles);
    }

    protected override IEnumerator<Wait> CompleteLevelCore(ActiveLevel level, bool isFirstCompleted, bool isFromSelect)
    {
        // A replay or a daily puzzle must not touch the main progress: finishing level 1 again
        // after level 9 would otherwise set the player back to 1.
        if (isFirstCompleted && level.PlayMode == PlayMode.Normal)
            GameController.Instance.PassedLevel = level.CurrentLevelNumber;
        AfterLevelCompleted(level, isFirstCompleted);
        yield return Wait.Seconds(1);
        BeforeHide();
        ScreenManager.Instance.ForceShow(PageId.LevelCompletedPage, new LevelCompletedData
        {
            Level = level,
            IsFirstCompleted = isFirstCompleted,
            IsLastLevel = level.CurrentLevelNumber == GamePlay.MaxLevelNumber,
        });
        // The view goes off last, once the completed page has been brought up.
        Node.Active = false;
    }

    protected override void AfterContinusCorrect(int times) => Combos.Add(times);

    protected override bool EnableShowRate() => false;

    protected override IEnumerable<ToolButtonUI> GetToolButtons() => [];

    protected override void AfterSynachronizedData() { }

    protected override void RenewToolButton(string type, int freeNumber) { }
}
