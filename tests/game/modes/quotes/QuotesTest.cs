/*
 * Starts the game for the quotes tests and gives them short ways to open and solve levels. The
 * constructor waits until the quotes are loaded, since Source has no levels to offer before that.
 * Open returns the level that the view is playing, so a test sees each change a swipe makes to it.
 */
namespace Quillory.Tests;

/// <summary>The whole game on its home screen, with the first 15 quotes unlocked.</summary>
public abstract class QuotesTest : GameTest
{
    protected QuotesTest()
    {
        StartGame();
        RunUntil(() => Source.LoadLevelsCompleted);
        Stage.RunFor(1);
        (Player.PassedLevel, Player.Coins) = (30, 500);
        Player.GuidContext.HasTipPlayQuotes = Player.GuidContext.HasTipQuotesMapOperateGuide = true;
    }

    protected static QuotesGameHandler Source => QuotesGameHandler.Instance;

    /// <summary>
    /// Looks among hidden nodes too, because the view may not be on screen when a test asks for it.
    /// </summary>
    protected static QuotesGame View => Stage.Root.GetBelow<QuotesGame>(includeInactive: true)!;

    protected static QuotesLevelMapPopup Map => PopupManager.Instance.GetPopup<QuotesLevelMapPopup>()!;

    protected static string? TopPopup => PopupManager.Instance.GetTop()?.Id;

    protected static ActiveLevel Open(LevelData level)
    {
        ScreenManager.Instance.ForceShow(PageId.GamePage, new GameParameters { Category = GameCategory.Quotes, Data = level });
        // Gives the page time to open before the level is read from the view.
        Stage.RunFor(1.1f);
        return View.CurrentLevel;
    }

    /// <summary>
    /// Swipes whatever is still missing and returns without letting time run, so callers must wait
    /// for the completion themselves.
    /// </summary>
    protected static void Solve(int number) =>
        Open(Source.LevelDictionary[number]).FoundRemaingWords().ForEach(word => View.OnWordSelected(word));
}
