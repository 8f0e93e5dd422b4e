/*
 * Runs as the last step of revealing the buttons and decides which popups to ask for. DealPopup
 * goes from the cloud choice to the daily gift, then to at most one guide, and last to the league.
 * ShowDailyReward is also called when the network time arrives, since the gift needs that date.
 */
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

        // DueGuides is lazy, so its checks stop at the first guide that is due. The others wait
        // for a later call, and none is looked for while a popup is active.
        var guide = PopupManager.Instance.HasActivePopup ? null : DueGuides(Player.GuidContext).FirstOrDefault();
        if (guide is not null)
            PopupManager.Instance.Enqueue(PageId.GuidPopup, guide);

        // These two lead away from the home screen.
        if (guide?.GuidId is GuidId.PlayQuotes or GuidId.PlayDailyPuzzle)
            return;
        if (GroupLeaderboardManager.Instance.CheckHasPopup(null))
            groupLeaderboardButton.SetActive(true);
    }

    /// <summary>The guides whose time has come, the most important first.</summary>
    IEnumerable<GuidParameters> DueGuides(GuidContext seen)
    {
        if (quotesButton.ActiveSelf && !seen.HasTipPlayQuotes && !QuotesButton.IsLock())
            yield return Guide(GuidId.PlayQuotes, quotesButton, () => seen.HasTipPlayQuotes = true);
        if (dailyPuzzleButton.ActiveSelf && !seen.HasTipPlayDailupuzzle && !seen.HasPlayDailyPuzzle)
            yield return Guide(GuidId.PlayDailyPuzzle, dailyPuzzleButton, () => seen.HasTipPlayDailupuzzle = true);
        if (changeThemeButton.ActiveSelf && !seen.HasTipChangeTheme && ThemeManager.Instance.UnlockThemesCount > 1)
            yield return Guide(GuidId.ChangeSkin, changeThemeButton, () => seen.HasTipChangeTheme = true);
        if (!seen.HasTipLottery && !Player.IsFirstTimeOpen && CommHelper.EnabledShowRewardAd())
            yield return Guide(GuidId.Lottery, lotteryButton, () => seen.HasTipLottery = true);
    }

    static GuidParameters Guide(string id, QVButton button, Action markSeen)
    {
        // Delegates added together run in order, so the guide is marked as seen before the click
        // leads on to the button's action.
        var follow = markSeen + button.InvokeClick;
        return id == GuidId.PlayDailyPuzzle
            ? new() { GuidId = id, CloneObj = button, AfterHideAction = follow }
            : new() { GuidId = id, CloneObj = button, ClickAction = follow };
    }

    void ShowDailyReward()
    {
        // The gift needs at least one passed level, a known network date, and no gift taken yet
        // for that date.
        if (hasGetDailyReward || Player.PassedLevel <= 0 || Player.NetDate is not { } today || Player.HasTakenDailyGift(today))
            return;
        if (PopupManager.Instance.CheckPopupInQueue())
            return;
        // Set only once the popup is really queued, so a call turned away by a busy queue can
        // succeed later.
        hasGetDailyReward = true;
        PopupManager.Instance.Enqueue(PageId.DailyRewardPopup);
    }
}
