/*
 * Answers the coming and going of screens and popups with sounds, banner ads, the store button,
 * particles and analytics of how long a page was open. FollowPages hooks the handlers up, and
 * ShowHome calls it before the home screen is shown. A popup with HideActiveScreen hides the
 * screen as it enters. The screen returns when the last popup closes, or earlier when the new top
 * popup does not need it hidden.
 */
namespace Quillory;

public partial class UIController
{
    /// <summary>Popups whose closing is not worth an analytics event.</summary>
    public HashSet<string> IgnoreSet { get; } = [PageId.ToolsContainerPopup, PageId.TopMessagePopup, PageId.WordDictionaryPopup];

    /// <summary>It happens when a banner or a guide follows, straight from the queue, a popup that hid the screen.</summary>
    static bool IsScreenHiddenNeedlessly => ScreenManager.Instance.CurrentScreen is { IsActive: false }
        && !PopupManager.Instance.ActivePopups.Any(popup => popup.HideActiveScreen);

    public void AfterScreenShow(Screen screen)
    {
        CommHelper.PlayAudio(ResPath.OpenPageAudio);
        CommHelper.ShowBannerAd();
    }

    public void OnSwitchingScreens(Screen fromScreen, Screen toScreen)
    {
        Log.DebugLog(LogTag, $"页面切换:{fromScreen.Id}-->{toScreen.Id}");
        if (fromScreen.Id == PageId.GamePage)
            BoardCreator.Abort();
        ShowStoreButton(toScreen.EnableShowStore);
        ReportSwitch(fromScreen.Id, toScreen.Id, ScreenManager.Instance.ResidenceTime);
    }

    void FollowPages()
    {
        // Call this once: a second call would subscribe everything again and double the sounds and
        // events.
        var (screens, popups) = (ScreenManager.Instance, PopupManager.Instance);
        screens.AfterShow += AfterScreenShow;
        screens.OnSwitching += OnSwitchingScreens;
        screens.AfterHide += _ => CommHelper.PlayAudio(ResPath.ClosePageAudio);
        popups.BeforeShow += BeforePopupShow;
        popups.Entering += OnPopupEntering;
        popups.AfterShow += _ => CommHelper.PlayAudio(ResPath.OpenPageAudio);
        popups.AfterHide += AfterPopupHide;
        popups.TopPopupChanged += OnTopPopupChanged;
        popups.AfterAllHide += AfterAllPopupsHide;
    }

    static void BeforePopupShow(Popup popup)
    {
        Log.DebugLog(LogTag, "Show " + popup.Id);
        // Closing this popup does not by itself bring the banner back; that waits for
        // AfterAllPopupsHide or the next AfterScreenShow.
        if (!popup.EnableShowAd)
            MobileAdsHelper.Instance.HideBannerAd();
    }

    // Not before: the screen stays until the popup that hides it comes on screen whole.
    static void OnPopupEntering(Popup popup)
    {
        if (popup.HideActiveScreen)
            ScreenManager.Instance.HideCurrentScreen();
    }

    void AfterPopupHide(Popup popup)
    {
        Log.DebugLog(LogTag, "Hide " + popup.Id);
        CommHelper.PlayAudio(ResPath.ClosePageAudio);
        if (popup.Id == PageId.StorePopup)
            RenewSaleBadge();
        if (!IgnoreSet.Contains(popup.Id))
            ReportStay(popup.Id, PopupManager.Instance.ResidenceTime, $"关闭页面[{popup.Id}]");
    }

    void OnTopPopupChanged(Popup? top)
    {
        // The flag guards the top bar alone; the particles and the screen below are still handled
        // while it is set.
        if (!KeepStoreStatus)
            ArrangeTopBarFor(top);
        // A null top, meaning no popup is left, matches neither branch; AfterAllPopupsHide
        // restores the screen then.
        if (top is { HideActiveScreen: true })
            PtclControl.HideItem();
        else if (top is not null && IsScreenHiddenNeedlessly)
            RestoreScreen();
    }

    void AfterAllPopupsHide()
    {
        Log.DebugLog(LogTag, "所有弹窗已关闭");
        RestoreScreen();
        ShowStoreButton(true);
        CommHelper.ShowBannerAd();
        KeepStoreStatus = false;
    }

    void RestoreScreen()
    {
        ScreenManager.Instance.ShowCurrentScreen();
        PtclControl.ResumeItem();
    }

    static void ReportSwitch(string from, string to, TimeSpan stay) => ReportStay(from, stay, $"从[{from}]切换到[{to}]");

    /// <summary>
    /// Seconds go out as whole numbers, with halves rounded to the even one: 2.5 is sent as 2 and
    /// 3.5 as 4.
    /// </summary>
    static void ReportStay(string pageId, TimeSpan stay, string remark) =>
        CommHelper.SendEvent(typeof(UIController), EventCategory.PageSwitching, pageId, $"{Math.Round(stay.TotalSeconds)}", remark);
}
