/*
 * Acts out the step from the level just passed to the current one. LevelChangeAnim scrolls to the
 * passed level, puts its slots back to their earlier look, presents the gift, moves or drops the
 * marker and ends in OnLevelSelected. The helpers are waited for one after another, and a slot
 * that is not in the list only costs its part of the show.
 */
namespace Quillory;

// The show after a first completion. What is paid and what comes next follow from level numbers; the slots only act it out.
public sealed partial class QuotesLevelMapPopup
{
    const float Beat = 0.5f;
    const float GiftAfterglow = 1;
    const float MarkerPause = 0.2f;
    /// <summary>
    /// As long as the ripple in DropMarker, which fades in and out in 0.3 s each. WelcomeSeconds
    /// likewise matches 2 x 0.4 s.
    /// </summary>
    const float FarewellSeconds = 0.6f;
    const float WelcomeSeconds = 0.8f;

    IEnumerator<Wait> LevelChangeAnim(SingRewardEntity? gift)
    {
        inputShield.Active = true;
        var progress = QuotesProgress.Now;
        var (pre, cur) = (progress.Passed, progress.Current);
        // With 12 passed, 13 current and 12 unlocked, movesOn is true and isNextOpen false, so the
        // marker drops away instead of jumping to 13.
        var (movesOn, isNextOpen) = (cur != pre, cur <= progress.MaxUnlockLevel);
        QuotesLevelAnimItemUI? giftItem = null, preItem = null, curItem = null;

        // Looked up once the list has been filled, since that deals the sub-maps out anew.
        Routines.Start(GotoSpecialLevel(pre, () =>
        {
            (giftItem, preItem, curItem) = (FindForAnim(pre, giftFlag: true), FindForAnim(pre), FindForAnim(cur));
            // The slots were drawn for the new progress, so the marker goes back to the passed
            // level and the shade to the next. If both are the same level, its pad ends up plain.
            preItem?.ShowAsCurrent(movesOn);
            curItem?.ShowAsCurrent(false, isMasked: movesOn);
            giftItem?.CloseGift();
            ShowBackgrounds();
        }));
        // The lookup above runs in a routine of its own, a frame later at the earliest, and this
        // beat gives it time to fill the three variables.
        yield return Wait.Seconds(Beat);

        if (gift is not null)
            yield return Wait.For(PresentGift(gift, giftItem));
        yield return Wait.Seconds(Beat);

        if (movesOn && preItem is not null && curItem is not null)
            yield return Wait.For(isNextOpen ? MoveMarker(preItem, curItem) : DropMarker(preItem));
        if (movesOn && isNextOpen)
        {
            curItem?.Wave(growSeconds: 0.7f, fadeSeconds: 0.4f);
            CommHelper.PlayAudio(ResPath.ComboEffectAudio[1]);
            yield return Wait.Seconds(WelcomeSeconds);
        }

        // Without a slot for the current level there is nothing to show the choice on, so the player makes it.
        if (IsActive && curItem is not null)
            OnLevelSelected(movesOn ? Levels.GetNextLevel() : null);
        yield return Wait.Seconds(MarkerPause);
        inputShield.Active = false;
    }

    /// <summary>
    /// A gift carries the number of the level that earns it, so only the flag tells the two slots
    /// apart.
    /// </summary>
    QuotesLevelAnimItemUI? FindForAnim(int level, bool giftFlag = false) =>
        Slots.Select(slot => slot.GetDataForAnim(level, giftFlag)).FirstOrDefault(item => item is not null);

    IEnumerator<Wait> PresentGift(SingRewardEntity gift, QuotesLevelAnimItemUI? giftItem)
    {
        if (giftItem is not null)
            yield return Wait.For(giftItem.OpenGift());

        var isCollected = false;
        CommHelper.PlayAudio(ResPath.GetRewardAudio);
        ShowSubMapAnimBg(false);
        PopupManager.Instance.Show(PageId.CollectSingleRewardPopup, (_, _) =>
        {
            ShowSubMapAnimBg(true);
            giftItem?.ShowGiftOpened();
            isCollected = true;
        }, gift);
        // Holds the show, with the shield still up, until the reward popup calls back.
        yield return Wait.Until(() => isCollected);
        yield return Wait.Seconds(GiftAfterglow);
    }

    static IEnumerator<Wait> MoveMarker(QuotesLevelAnimItemUI from, QuotesLevelAnimItemUI to)
    {
        yield return Wait.Seconds(MarkerPause);
        from.ShowAsCurrent(false);
        yield return Wait.For(to.TakeMarkerFrom(from));
        // The ring appears only now, once the lotus has landed.
        to.ShowAsCurrent(true);
        yield return Wait.Seconds(MarkerPause);
    }

    static IEnumerator<Wait> DropMarker(QuotesLevelAnimItemUI from)
    {
        from.Wave(growSeconds: 0.5f, fadeSeconds: 0.3f);
        from.ShowAsCurrent(false);
        yield return Wait.Seconds(FarewellSeconds);
    }
}
