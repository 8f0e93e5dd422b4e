namespace Quillory;

// What is offered when a level starts, and to a player who keeps swiping wrong words.
public sealed partial class CrossGame
{
    const int HelpAfterLevel = 10;
    const int PlentyOfCoins = 1000;
    const int FewCoins = 300;
    const int FewVideos = 2;
    const int StuckAfterStarts = 3;
    const int HelpShakes = 5;

    protected override void DealWhenContinousError(int errorTimes)
    {
        if (errorTimes < Config.ContinuousErrorTimes || Player.PassedLevel < HelpAfterLevel)
            return;

        if (!Player.GuidContext.ShowWatchAdInPlayPage && CurrentGameMode != GameMode.Guid && watchAd.ActiveSelf)
        {
            wordBoardGrid.SetFade(Words);
            FirstTipWatchAd();
        }
        else if (errorTimes % Config.ContinuousErrorTimes == 0 && !OfferHelp() && AffordableHint() is { } tool)
        {
            ShakeContainer(tool, HelpShakes);
        }
    }

    ToolButtonUI? AffordableHint() =>
        Controller.FreeMultiHintTimes > 0 ? multiHintButton
        : Controller.FreeTargetHintTimes > 0 ? targetHintButton
        : Controller.Coins >= Config.CoinCostPerLetterHint ? hintButton
        : null;

    /// <summary>Offers a hint for a video or, once enough of those have been offered, the gift package.</summary>
    bool OfferHelp()
    {
        var needsHelp = TipWatchAdTotal <= 0 || (Player.Coins < PlentyOfCoins && !Player.HasFreeTool);
        if (!needsHelp || CurrentGameMode == GameMode.Guid || !Player.GuidContext.ShowWatchAdInPlayPage || !CommHelper.EnabledShowRewardAd())
            return false;

        if (TipWatchAdTotal >= Config.TipWatchAdMaxTimes)
        {
            if (HasShowGiftPackage)
                return false;
            HasShowGiftPackage = true;
            GiftPackageManager.Instance.ShowGiftPackage(true, true);
            return true;
        }

        if (Math.Min(TipWatchAdCurrent, TipWatchAdCurrentSum) >= Config.TipWatchAdMaxTimesPerLevel)
            return false;
        (TipWatchAdTotal, TipWatchAdCurrent, TipWatchAdCurrentSum) = (TipWatchAdTotal + 1, TipWatchAdCurrent + 1, TipWatchAdCurrentSum + 1);
        PopupManager.Instance.Enqueue(PageId.ContinousErrorTipWatchAdPopup, AfterVideoOffer);
        return true;
    }

    void AfterVideoOffer(bool cancelled, object?[] outData)
    {
        if (cancelled)
            return;
        Controller.FreeLetterHintTimes++;
        UseLetterHint();
        if (TipWatchAdCurrentSum > Config.TipWatchAdMaxTimesPerLevel)
        {
            Log.Info(LogTag, "连错用户看了激励视频,但是次数达到当前关卡上限");
            return;
        }

        Log.Info(LogTag, "连错用户看了激励视频,可看次数增1");
        TipWatchAdCurrent--;
    }

    void DealPopupWhenLevelStart()
    {
        if (GameState != GameState.Playing)
            return;

        var gifts = GiftPackageManager.Instance;
        if (Controller.HasDataWaitSynchronize)
            PopupManager.Instance.Enqueue(PageId.SynchronizePopup, Controller.CloudInfo, Player.ToFirebaseEntity());
        else if (!(gifts.EnableShowGiftPackage() && gifts.ShowGiftPackage(false, true)) && !OfferFreeTool())
            PiggyBankManager.Instance.CheckPopup(CurrentLevel);
    }

    bool OfferFreeTool()
    {
        var isStuck = Player is { Coins: < FewCoins, WatchRewardAdTimes: <= FewVideos, HasFreeTool: false }
            && CurrentLevel.StartTimes >= StuckAfterStarts;
        if (HasTipGetFreeTool || !isStuck || Player.PassedLevel < Config.AllToolsUnlockLevel || !CommHelper.EnabledShowRewardAd())
            return false;
        HasTipGetFreeTool = true;
        PopupManager.Instance.Enqueue(PageId.FreeToolTipPopup);
        return true;
    }
}
