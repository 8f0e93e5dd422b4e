namespace Quillory;

// What greets the player once the buttons are in place: the cloud choice, the daily gift, one guide, the league.
public sealed partial class HomePage
{
    bool hasGetDailyReward;

    void DealPopup()
    {
        var controller = GameController.Instance;
        if (controller.HasDataWaitSynchronize)
            PopupManager.Instance.Insert(PageId.SynchronizePopup, controller.CloudInfo, Player.ToFirebaseEntity());
        ShowDailyReward();

        // TODO(tools): while no popup is active, Enqueue one GuidPopup with GuidParameters, the first that applies:
        // TODO(quotes): "PlayQuotes" (quotesButton shown, !HasTipPlayQuotes, PassedLevel >= UnlockQuotesLevel; click: set flag, click it); then return
        // TODO(quests): "PlayDailyPuzzle" (button shown, !HasTipPlayDailupuzzle, !HasPlayDailyPuzzle; after hide: set flag, click it); then return
        // TODO(tools): "ChangeSkin" (!HasTipChangeTheme, UnlockThemesCount > 1), else "Lottery" (!HasTipLottery, EnabledShowRewardAd, !IsFirstTimeOpen); click: set flag, click it
        // TODO(social): if (GroupLeaderboardManager.Instance.CheckHasPopup(null)) show groupLeaderboardButton
    }

    void ShowDailyReward()
    {
        if (hasGetDailyReward || Player.PassedLevel <= 0 || Player.NetDate is not { } today || today <= Player.LastGetDailyRewardDate)
            return;
        if (PopupManager.Instance.CheckPopupInQueue())
            return;
        hasGetDailyReward = true;
        PopupManager.Instance.Enqueue(PageId.DailyRewardPopup);
    }
}
