/*
 * Puts a running game into one of four unfinished states, shuts the stage down and requires that
 * nothing at warning level or above is logged. Begin reaches the state through the game's own
 * popups, pages, pointer input and level view, and returns with it still open. The listener is
 * attached after Begin, so what is logged on the way there does not count.
 */
namespace Quillory.Tests;

/// <summary>
/// The game is closed while a page is in the middle of something: whatever its closing handlers do must find the scene as
/// it was, and nothing may be reported.
/// </summary>
public class QuitTests : GameTest
{
    public static TheoryData<string> Moments => ["bonus list", "swipe", "spin", "level complete"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void ClosingTheGameInTheMiddleOfSomethingReportsNothing(string moment)
    {
        StartGame();
        Player.PassedLevel = 20;
        // The passed level was written straight to the player, so the next level indices are set
        // afterwards, before Begin opens a page.
        GameController.Instance.MainGamePlay.SetNextLevelIndices();
        Begin(moment);
        var warnings = new List<string>();
        EngineLog.MessageLogged += (severity, message) =>
        {
            if (severity >= LogSeverity.Warning)
                warnings.Add(message);
        };

        Stage.Shutdown();

        Assert.Empty(warnings);
    }

    static void Begin(string moment)
    {
        if (moment == "spin")
        {
            PopupManager.Instance.Show(PageId.LotteryPopup);
            Run(1);
            PopupManager.Instance.GetPopup<LotteryPopup>()!.RewardByWatachVideo(new RewardInfo());
            Run(0.5f);
            return;
        }

        ScreenManager.Instance.ForceShow(PageId.GamePage, new GameParameters());
        Run(1.5f);
        var view = ScreenManager.Instance.GetScreen<GamePage>()!.ActiveGame!;
        switch (moment)
        {
            case "bonus list":
                var button = view.Node.GetBelow<BonusWordsButton>(includeInactive: true)!;
                button.SetActive(true, false);
                button.InvokeClick();
                Run(0.5f);
                Assert.True(button.BonusWordsListContainer.IsOpen);
                break;
            case "swipe":
                var letters = Stage.Root.GetAllBelow<LetterUI>().Take(2).ToArray();
                Input.PointerDown(letters[0].Node.CanvasRect.Center);
                // The pointer goes down on one letter and moves to a second but is never released,
                // which leaves the swipe open at shutdown.
                Input.PointerMove(letters[1].Node.CanvasRect.Center);
                Run(0.1f);
                break;
            default:
                // "level complete" has no case of its own and lands here: the remaining words are
                // handed in without swiping, and the run stops one second after the completed page
                // has become current.
                foreach (var word in view.CurrentLevel.FoundRemaingWords())
                    ((WheelGame)view).OnWordSelected(word);
                RunUntil(() => ScreenManager.Instance.CurrentScreenId == PageId.LevelCompletedPage);
                Run(1);
                break;
        }
    }
}
