namespace Quillory;

/// <summary>The gear in the top bar. It shows on the home screen only, as the other screens have their back button there.</summary>
public sealed class SettingButton() : GlassButton("gear-fill")
{
    protected override void OnStart()
    {
        AddListener(() => PopupManager.Instance.Insert(PageId.SettingPopup));
        ScreenManager.Instance.AfterShow += _ => Renew();
        PopupManager.Instance.TopPopupChanged += _ => Renew();
    }

    void Renew() => this.SetShown(ScreenManager.Instance.CurrentScreenId == PageId.HomePage
        && !PopupManager.Instance.ActivePopups.Any(popup => popup.HideActiveScreen));
}
