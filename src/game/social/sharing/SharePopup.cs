/*
 * Shows the player's level and score and shares a link to the store page. Each showing starts
 * Reveal, which brings the parts in by steps; the share button starts Share, which saves a picture
 * and then either shares the link or, without a login, hands over to the login popup. A successful
 * share hides this popup, while a failed or cancelled one only reports its outcome.
 */
namespace Quillory;

/// <summary>The player's level and score, to be shared on the social network with a link to the game's store page.</summary>
public sealed partial class SharePopup : Popup
{
    public const string PictureFile = "facebook.png";

    const string LogTag = nameof(SharePopup);
    const float RevealStep = 0.2f;
    const float PictureBorder = 5;

    public override string Id => PageId.SharePopup;

    static string StorePage =>
        $"{Settings.Get("StoreWebHost")}/store/apps/details?id={UserInfo.Instance.EnvironmentInfo.PackageName}";

    public override void Initialize()
    {
        base.Initialize();
        shareButton.AddListener(() => StartRoutine(Share()));
        helpButton.AddListener(() => HandOverTo(PageId.PlayHelpPopup));
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        StartRoutine(Reveal());
    }

    static void Report(string outcome, string remark)
    {
        MsgBox.Toast("Share " + outcome);
        CommHelper.SendEvent(typeof(SharePopup), EventCategory.Share, "Facebook", outcome, remark);
    }

    /// <summary>
    /// The level appears at once, the score and help button after 0.2 s and the share button after
    /// 0.4 s. The parts are hidden first because a popup shown again still has them visible from
    /// last time.
    /// </summary>
    IEnumerator<Wait> Reveal()
    {
        scoreButton.SetActive(false);
        helpButton.SetShown(false);
        shareButton.SetShown(false);

        // A share that was cut short by closing may have left it hidden.
        closeButton?.SetShown(true);
        levelText.Text = $"LEVEL {GameController.Instance.GetCurrentLevel()}";
        AnimHelper.AnimShowByZoom(levelText);
        yield return Wait.Seconds(RevealStep);
        scoreButton.SetActive(true, playAnim: true);
        AnimHelper.AnimShowByZoom(helpButton);
        yield return Wait.Seconds(RevealStep);
        AnimHelper.AnimShowByZoom(shareButton);
    }

    IEnumerator<Wait> Share()
    {
        Log.Info(LogTag, "分享");
        closeButton?.SetShown(false);
        helpButton.SetShown(false);
        // The capture has to wait for a frame drawn without the two buttons hidden above, or they
        // would be in the picture.
        yield return Wait.EndOfFrame;
        SavePicture();

        if (UserInfo.Instance.LoginSuccess)
            FacebookAccount.Instance.ShareLink(StorePage, _ => OnShared(), OnShareFailed);
        else
            HandOverTo(PageId.LoginTipsPage);
    }

    // The picture is not part of the share, which goes ahead without it.
    void SavePicture()
    {
        // An I/O or access error is logged and goes no further, so Share carries on to the link.
        // Any other exception leaves this method, but the finally block still brings the buttons
        // back first.
        try
        {
            Screenshot.Save(shareRect.CanvasRect.Inflated(PictureBorder), Path.Combine(Host.DataFolder, PictureFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(LogTag, error.ToString());
        }
        finally
        {
            closeButton?.SetShown(true);
            AnimHelper.AnimShowByZoom(helpButton);
        }
    }

    void OnShared()
    {
        Report("Success", "分享成功");
        Hide(false);
    }

    static void OnShareFailed(bool cancelled, string error) =>
        Report(cancelled ? "Cancelled" : "Failed", cancelled ? "取消了分享" : error);

    void HandOverTo(string popupId)
    {
        PopupManager.Instance.Insert(popupId);
        Hide(false);
    }
}
