/*
 * Decides when a game view shows its video button and its interstitials, and runs the guide to
 * each. FollowAdverts subscribes to the advert and game events. Their handlers check IsOnScreen,
 * so a view that is not showing leaves its button and guides alone. Two flags in the player's
 * GuidContext record which guides have been shown.
 */
namespace Quillory;

// The video button, interstitials, and the guides to both.
public abstract partial class GameBase
{
    const float WatchAdRevealDelay = 0.5f;
    const float WatchAdFadeSeconds = 0.2f;

    /// <summary>Levels shown since this view's last interstitial.</summary>
    int interstitialAdLevel;

    /// <summary>
    /// Keeps the report of the button's appearance to one for each view, however often it is
    /// revealed.
    /// </summary>
    bool hasFeedbackShowWatchAdButton;

    static AdEventSet AdEvents => MobileAdsHelper.Instance.AdEventSet;

    /// <summary>Shows the video button if a video may be offered now, and hides it if not.</summary>
    public void ShowWatchAdButton()
    {
        // A button that is already active is left as it is, so that it does not fade in and play
        // its particles again.
        if (ScreenManager.Instance.CurrentScreenId != Id || !EnableShowWatchAdButton() || !CommHelper.EnabledShowRewardAd())
            watchAd.SetActive(false, true);
        else if (!watchAd.ActiveSelf)
            RevealWatchAdButton();
    }

    protected virtual bool EnableShowWatchAdButton() => true;

    /// <summary>Runs just before the tip on removing adverts appears.</summary>
    protected virtual void FirstCloseIntertistialAd() { }

    protected void FirstTipWatchAd()
    {
        Log.Info(LogTag, "提示观看视频可以获得奖励");
        Player.GuidContext.ShowWatchAdInPlayPage = true;
        ShowMask(true);
        SetToolButtonMask(watchAd);
        Guide.ShowWatchAdGuide(true, ClearGuide);
        // Opening a video also ends the guide; the handler removes itself the first time it runs.
        AdEvents.OnRewardAdOpened += FirstOpenWatchAd;
    }

    void FollowAdverts()
    {
        EventManager.Instance.RegisterEventHandler(EventId.CheckWatchAdButtonStatus, _ => RenewWatchAdButton());
        AdEvents.OnRewardAdLoaded += _ => RenewWatchAdButton();
        // The handlers below serve only the tip on removing adverts, so a player who has had it
        // needs neither.
        if (Player.GuidContext.HasTipRemoveAds)
            return;

        AdEvents.OnInterstitialAdClosed += _ => TipRemoveAds();
        EventManager.Instance.RegisterEventHandler(EventId.OpenStore, _ =>
        {
            if (IsOnScreen)
                ClearGuideIfOpen();
        });
    }

    void RenewWatchAdButton()
    {
        if (IsOnScreen)
            ShowWatchAdButton();
    }

    void RevealWatchAdButton()
    {
        Log.Info(LogTag, "显示广告按钮");
        (watchAd.Node.Alpha, watchAd.Node.Active) = (0, true);
        watchAd.SetCaption($"+{ConfigHelper.Instance.CoinsWhenWatchRewardAd}");
        watchAdButtonPartical.Play();
        // The button is active but transparent until the delay ends. It may have been hidden by
        // then, hence the second check.
        Delay(WatchAdRevealDelay, () =>
        {
            if (watchAd.ActiveSelf)
                watchAd.FadeTo(1, WatchAdFadeSeconds);
        });

        if (!hasFeedbackShowWatchAdButton)
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, "ShowWatchAdButton", Id, "展示激励视频入口");
        hasFeedbackShowWatchAdButton = true;
    }

    void WatchVideo()
    {
        // When no video starts, the button's conditions are checked again, which hides it if a
        // video can no longer be offered.
        if (!CommHelper.WatchRewardAd(Id, true, null, RewardByWatchAd))
            ShowWatchAdButton();
    }

    /// <summary>
    /// Only reports the reward and does not grant it; null reports nothing.
    /// </summary>
    void RewardByWatchAd(RewardInfo? reward)
    {
        if (reward is not null)
        {
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, "WatchAdInGame",
                $"{reward.RewardAmount}个{reward.RewardType}", "游戏中看视频");
        }
    }

    void FirstOpenWatchAd(AdContext context)
    {
        AdEvents.OnRewardAdOpened -= FirstOpenWatchAd;
        if (IsOnScreen)
            ClearGuide();
    }

    bool EnableShowIntertistialAd() =>
        InterstitialGate.IsOpen(interstitialAdLevel, CurrentGameMode, MobileAdsHelper.Instance.EnableShowInterstitialAd);

    void ShowInterstitialIfDue()
    {
        if (!EnableShowIntertistialAd())
            return;
        // Starts the count again, so the gate judges the next interstitial by the levels shown
        // after this one.
        interstitialAdLevel = 0;
        MobileAdsHelper.Instance.ShowInterstitialAd();
    }

    void TipRemoveAds()
    {
        // The flag is checked again here because the handler stays subscribed after the tip has
        // been shown.
        if (!IsOnScreen || Player.RemoveAds || Player.GuidContext.HasTipRemoveAds)
            return;
        // Without exceptions, this puts all the tools behind the shade.
        SetToolButtonMask();
        // This locks the top bar, so the call that unlocks it has to come later.
        ShowMask(true);

        // The tip points at the store button, which must stay usable.
        UIController.Instance.DisableTopButton(false);
        EventManager.Instance.SendEvent(EventId.ShowStoreButton, true);
        FirstCloseIntertistialAd();
        Guide.ShowRemoveAdGuide(true, ClearGuide);
        Player.GuidContext.HasTipRemoveAds = true;
    }
}
