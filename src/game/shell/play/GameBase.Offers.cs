namespace Quillory;

// What is offered when a level starts, and to a player who keeps swiping wrong words.
public abstract partial class GameBase
{
    const float StartPopupDelay = 0.5f;
    const int PlentyOfCoins = 1000;
    const int FewCoins = 300;
    const int FewVideos = 2;
    const int StuckAfterStarts = 3;

    /// <summary>In a moment, opens the popup that is most due: cloud choice, gift package, free tool or piggy bank.</summary>
    protected void ScheduleStartPopup() => Delay(StartPopupDelay, DealPopupWhenLevelStart);

    /// <summary>Offers a hint for a video or, once enough of those have been offered, the gift package.</summary>
    /// <param name="useLetterHint">Spends the hint that a video has earned.</param>
    /// <returns>False when there is nothing to offer.</returns>
    protected bool OfferVideoHint(Action useLetterHint)
    {
        var config = ConfigHelper.Instance;
        var needsHelp = TipWatchAdTotal <= 0 || (Player.Coins < PlentyOfCoins && !Player.HasFreeTool);
        if (!needsHelp || CurrentGameMode == GameMode.Guid || !Player.GuidContext.ShowWatchAdInPlayPage
            || !CommHelper.EnabledShowRewardAd())
            return false;

        if (TipWatchAdTotal >= config.TipWatchAdMaxTimes)
        {
            if (HasShowGiftPackage)
                return false;
            HasShowGiftPackage = true;
            GiftPackageManager.Instance.ShowGiftPackage(true, true);
            return true;
        }

        if (Math.Min(TipWatchAdCurrent, TipWatchAdCurrentSum) >= config.TipWatchAdMaxTimesPerLevel)
            return false;
        (TipWatchAdTotal, TipWatchAdCurrent, TipWatchAdCurrentSum) = (TipWatchAdTotal + 1, TipWatchAdCurrent + 1, TipWatchAdCurrentSum + 1);
        PopupManager.Instance.Enqueue(PageId.ContinousErrorTipWatchAdPopup, (cancelled, _) =>
        {
            if (!cancelled)
                GrantVideoHint(useLetterHint);
        });
        return true;
    }

    void GrantVideoHint(Action useLetterHint)
    {
        GameController.Instance.GiveStock(RewardType.LetterHintTool, 1);
        useLetterHint();
        if (TipWatchAdCurrentSum > ConfigHelper.Instance.TipWatchAdMaxTimesPerLevel)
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

        var (controller, gifts) = (GameController.Instance, GiftPackageManager.Instance);
        if (controller.HasDataWaitSynchronize)
            PopupManager.Instance.Enqueue(PageId.SynchronizePopup, controller.CloudInfo, Player.ToFirebaseEntity());
        else if (!(gifts.EnableShowGiftPackage() && gifts.ShowGiftPackage(false, true)) && !OfferFreeTool())
            PiggyBankManager.Instance.CheckPopup(CurrentLevel);
    }

    bool OfferFreeTool()
    {
        var isStuck = Player is { Coins: < FewCoins, WatchRewardAdTimes: <= FewVideos, HasFreeTool: false }
            && CurrentLevel.StartTimes >= StuckAfterStarts;
        if (HasTipGetFreeTool || !isStuck || Player.PassedLevel < ConfigHelper.Instance.AllToolsUnlockLevel
            || !CommHelper.EnabledShowRewardAd())
            return false;
        HasTipGetFreeTool = true;
        PopupManager.Instance.Enqueue(PageId.FreeToolTipPopup);
        return true;
    }
}
