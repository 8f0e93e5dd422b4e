/*
 * Runs the popup from reveal to collection. BeforeShow resets the buttons and starts Display,
 * which reveals the prize, then the title, then the buttons. A claim goes straight to
 * CollectReward; a video goes through WatchVideo and RewardByWatchAd, which raises the amount
 * first. An amount is handed over for crediting on collection, whereas a theme is unlocked during
 * its reveal and only closes the popup.
 */
namespace Quillory;

/// <summary>Presents one kind of reward, and may offer to double it for a video. Input: a <see cref="SingRewardEntity"/>.</summary>
public sealed partial class CollectSingleRewardPopup : CollectPopup
{
    const float RevealSeconds = 0.4f;
    const float ThemeRevealSeconds = 0.5f;
    const float BoomLead = 0.1f;
    const float RevealHold = 0.5f;
    const float HopHeight = 100;
    const float DirectClaimDelay = 1.8f;
    const float DoubledPause = 0.3f;
    const float PulseScale = 1.2f;
    const float PulseSeconds = 0.3f;

    SingRewardEntity data = new();
    /// <summary>
    /// The pending appearance of the direct claim button; Deafen stops it, so that the button
    /// cannot turn up during a video or a collection.
    /// </summary>
    Routine? directClaimDelay;

    public override string Id => PageId.CollectSingleRewardPopup;
    public override bool EnableShowAd => false;

    bool IsTheme => data.RewardType == RewardType.Theme;

    public override void Initialize()
    {
        base.Initialize();
        claimButton.AddListener(CollectReward);
        directClaimButton.AddListener(CollectReward);
        doubleButton.AddListener(WatchVideo);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        data = inData.Arg(0, new SingRewardEntity());
        HideButtons();
        rewardContainer.Active = amountPill.Active = !IsTheme;
        themeContainer.Active = themeRemark.Node.Active = IsTheme;
        Begin(data.Message, Display());
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        foreach (var effect in new Element[] { shiningParticle, boomParticle, collectFeedbackPtcl })
            effect.SetShown(false);
    }

    IEnumerator<Wait> Display()
    {
        yield return Wait.For(IsTheme ? RevealTheme() : RevealAmount());
        yield return Wait.For(RevealTitle());
        ShowButton();
    }

    IEnumerator<Wait> RevealAmount()
    {
        rewardImage.Sprite = CommHelper.GetRewardSprite(data.RewardType);
        rewarNumber.Text = Amount(data.RewardQuantity);
        // The prize grows in whole rather than fading: translucent, the light behind it and its own hidden parts would
        // show through it.
        amountPill.Alpha = 0;
        rewardImage.Node.SetScale(0);
        yield return UntilEntered();
        boomParticle.SetShown(true);
        rewardImage.ScaleTo(1, RevealSeconds, Ease.OutBack);
        // The jump ends where it starts, so the picture only hops while it grows.
        rewardImage.JumpTo(rewardImage.Node.Position, HopHeight, RevealSeconds, Ease.Linear);
        yield return Wait.Seconds(BoomLead);
        amountPill.FadeTo(1, RevealSeconds);
        Shine(BoomLead);
        // The glow starts 0.1 s after the pill begins to fade in and takes 0.4 s, so this 0.5 s
        // hold ends with it and the title follows.
        yield return Wait.Seconds(RevealHold);
    }

    IEnumerator<Wait> RevealTheme()
    {
        Log.Info(Id, "主题解锁");
        // The theme comes from the player's theme context, not from the reward's data. It is
        // unlocked here, before any button is pressed, so collecting it has nothing left to
        // credit.
        if (UserInfo.Instance.ThemeContext.CurrentTheme is { } theme)
        {
            ThemeManager.Instance.UnlockTheme(theme);
            themeItem.Initial(theme, _ => { });
        }

        themeRemark.Node.Alpha = 0;
        themeItem.Node.SetScale(0);
        yield return UntilEntered();
        boomParticle.SetShown(true);
        yield return Wait.Seconds(BoomLead);
        themeItem.ScaleTo(1, ThemeRevealSeconds, Ease.OutBack);
        themeRemark.FadeTo(1, ThemeRevealSeconds);
        Shine(0);
        yield return Wait.Seconds(RevealHold);
    }

    void Shine(float delay)
    {
        shiningParticle.Node.SetScale(0);
        shiningParticle.SetShown(true);
        shiningParticle.ScaleTo(1, RevealSeconds).Delay(delay);
    }

    void ShowButton()
    {
        // Without an offer to double, or when no reward video can be shown, the plain claim button
        // is the only way on.
        if (!data.EnableDouble || !CommHelper.EnabledShowRewardAd())
        {
            claimButton.SetActive(true, true);
            return;
        }

        doubleButton.SetActive(true, true);
        // The plain claim joins the double button 1.8 s later.
        directClaimDelay = Delay(DirectClaimDelay, () => directClaimButton.SetActive(true, false));
        CommHelper.SendEvent(GetType(), EventCategory.Feedback, "ShowWatchAdButton", data.Title, "展示激励视频入口");
    }

    void HideButtons()
    {
        // Input is restored first, because an earlier collection leaves the row deaf.
        Deafen(false);
        claimButton.SetActive(false, false);
        doubleButton.SetActive(false, false);
        directClaimButton.SetActive(false, false);
    }

    // The buttons stay while the prize is collected, so that the panel is not left empty, but take no second press.
    void Deafen(bool deaf)
    {
        directClaimDelay?.Stop();
        buttonRow.Node.BlocksInput = !deaf;
    }

    void WatchVideo()
    {
        var offer = new RewardInfo { Source = Id, RewardType = data.RewardType, RewardAmount = data.RewardQuantity };
        // The buttons go deaf only if the call returns true; otherwise they stay usable.
        if (CommHelper.WatchRewardAd(Id, runCommonAction: false, offer, RewardByWatchAd))
            Deafen(true);
    }

    void RewardByWatchAd(RewardInfo? reward)
    {
        // No reward came back. Deafen has stopped the delayed direct claim, so both buttons are
        // shown at once, or the player could be left without a plain claim.
        if (reward is null)
        {
            Deafen(false);
            doubleButton.SetActive(true, false);
            directClaimButton.SetActive(true, false);
            return;
        }

        // Raise saves the addition as owed before the pause and also updates data, so the text
        // must be set after it: 20 raised by 20 shows 40.
        PendingRewards.Instance.Raise(data, reward.RewardAmount);
        rewarNumber.Text = Amount(data.RewardQuantity);
        CommHelper.SendEvent(GetType(), EventCategory.Feedback, "DoubleRewardByWatchAd", data.Title, data.DoubleRewrdInstruction);
        Delay(DoubledPause, CollectReward);
    }

    void CollectReward()
    {
        Deafen(true);
        collectFeedbackPtcl.SetShown(true);
        if (IsTheme)
        {
            CommHelper.PlayAudio(ResPath.GoNextPackLevel);
            Pulse(themeItem, () => Close(data.CollectAction));
        }
        else
        {
            // The hand-over waits for the pulse, and each collected icon flies from the one
            // picture.
            Pulse(rewardImage, () => HandOverAndClose(data.ToCollect(_ => rewardImage.Node), data.CollectAction));
        }
    }

    /// <summary>
    /// Calls back after both halves, 0.3 s up to 1.2 and 0.3 s back, so 0.6 s in all.
    /// </summary>
    static void Pulse(Element prize, Action then) =>
        prize.ScaleTo(PulseScale, PulseSeconds).OnComplete(() => prize.ScaleTo(1, PulseSeconds).OnComplete(then));
}
