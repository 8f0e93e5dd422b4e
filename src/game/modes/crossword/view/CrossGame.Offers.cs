/*
 * Answers a run of wrong words with a tip about the advert button, a video hint or a shaking tool
 * button.
 */
namespace Quillory;

// What is offered to a player who keeps swiping wrong words.
public sealed partial class CrossGame
{
    const int HelpAfterLevel = 10;

    protected override void DealWhenContinousError(int errorTimes)
    {
        // With a threshold of 3, errors 1 and 2 do nothing, and the video or shake can come at 3,
        // 6 and 9.
        if (errorTimes < Config.ContinuousErrorTimes || Player.PassedLevel < HelpAfterLevel)
            return;

        if (!Player.GuidContext.ShowWatchAdInPlayPage && CurrentGameMode != GameMode.Guid && watchAd.ActiveSelf)
        {
            wordBoardGrid.SetFade(Words);
            FirstTipWatchAd();
        }
        else if (errorTimes % Config.ContinuousErrorTimes == 0 && !OfferVideoHint(UseLetterHint) && AffordableHint() is { } tool)
        {
            ShakeContainer(tool, HelpShakes);
        }
    }

    /// <summary>
    /// Free hints go first, the multi hint leading; coins count only for the letter hint. Null
    /// means no shake.
    /// </summary>
    ToolButtonUI? AffordableHint() =>
        Controller.FreeMultiHintTimes > 0 ? multiHintButton
        : Controller.FreeTargetHintTimes > 0 ? targetHintButton
        : Controller.Coins >= Config.CoinCostPerLetterHint ? hintButton
        : null;
}
