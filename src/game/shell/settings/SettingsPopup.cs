/*
 * Keeps the two switches in step with UserInfo, and leads from the other buttons to further
 * popups, a feedback mail or a purchase restore. Initialize attaches the handlers, BeforeShow
 * copies the stored state into the controls, and SetMusic and SetSound store a change and apply
 * it. A restore spans two methods: RestorePurchases puts up the mask, and FinishRestore, raised by
 * the purchase event, takes it down.
 */
namespace Quillory;

/// <summary>Music and sound, the ways to reach us, and a hidden switch that turns the log on for testers.</summary>
public sealed partial class SettingsPopup : Popup
{
    const int FirstLoggingTap = 3;

    int clickCount;

    public override string Id => PageId.SettingPopup;

    public override bool EnableShowAd => false;

    /// <summary>
    /// Handlers are attached here and not in BeforeShow, which runs at every show and would add
    /// them again.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        musicToggle.OnValueChanged += SetMusic;
        soundToggle.OnValueChanged += SetSound;
        rate.AddListener(() => HandOverTo(PageId.RatePopup, false));
        privacy.AddListener(() => HandOverTo(PageId.ConsentPopup, ConfigHelper.Instance.PrivacyPolicyContent));
        editProfileButton.AddListener(() => HandOverTo(PageId.EditProfilePopup));
        connectUs.AddListener(WriteFeedback);
        versionButton.AddListener(CountVersionTap);
        restoreButton.AddListener(RestorePurchases);
        restoreButton.SetShown(OperatingSystem.IsMacOS() || OperatingSystem.IsIOS());
        IAPManager.Instance.IAPEvent.OnRestoreFinished += FinishRestore;
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Taps count within one showing, so reopening the popup starts the hidden switch from
        // zero.
        clickCount = 0;

        // On every show, since a change of account switches both back on.
        musicToggle.SetToggle(UserInfo.Instance.IsMusicOn, animate: false);
        soundToggle.SetToggle(UserInfo.Instance.IsSoundOn, animate: false);
        versionInfo.Text = "version " + GameContext.Instance.AppVersion;
    }

    static void SetMusic(bool isOn)
    {
        // A value that is already stored ends here, so setting the toggle from UserInfo in
        // BeforeShow cannot restart the music.
        if (UserInfo.Instance.IsMusicOn == isOn)
            return;
        UserInfo.Instance.IsMusicOn = isOn;
        if (!isOn)
        {
            SoundManager.Instance.Stop(SoundType.Music);
            return;
        }

        // Forgetting the track makes the screen's music start again.
        GameDataHelper.Instance.CurrentBackgroundMusicId = "";
        CommHelper.ChangeBackgroundMusic(ScreenManager.Instance.CurrentScreenId);
    }

    static void SetSound(bool isOn)
    {
        if (UserInfo.Instance.IsSoundOn == isOn)
            return;
        UserInfo.Instance.IsSoundOn = isOn;
        SoundManager.Instance.SetSoundTypeOnOff(SoundType.SoundEffect, isOn);
    }

    static void FinishRestore(ResultEntity result)
    {
        LoadingMaskLayer.Instance.Hide();
        CommHelper.AfterRestoreFinished(result);
    }

    void HandOverTo(string popupId, params object?[] inData)
    {
        PopupManager.Instance.Insert(popupId, inData);
        Hide(false);
    }

    void WriteFeedback()
    {
        Hide(false);
        CommHelper.SendEmial("邮件反馈");
    }

    // The mask waits only for a result that is to come.
    void RestorePurchases()
    {
        if (IAPManager.Instance.RestorePurchases(result => MsgBox.Toast(result.ErrorMsg)))
            LoadingMaskLayer.Instance.Show(this);
    }

    /// <summary>
    /// The first two taps only write their count to the log. From the third on, each tap doubles
    /// the level: tap 3 gives 2 &lt;&lt; 0 = 2, tap 4 gives 2 &lt;&lt; 1 = 4, tap 5 gives 2
    /// &lt;&lt; 2 = 8.
    /// </summary>
    void CountVersionTap()
    {
        EngineLog.Info($"Click {++clickCount}");
        if (clickCount < FirstLoggingTap)
            return;
        Log.LogLevel = new LogType(2 << (clickCount - FirstLoggingTap));
        EngineLog.Info($"LogType:{Log.LogLevel.Level}");
    }
}
