/*
 * Fills the grid with one card per theme at the first show, and at later shows renews the status
 * of those same cards. A click on a card comes back to OnThemeListItemSelected, which changes the
 * theme, reports the choice and closes the popup.
 */
namespace Quillory;

/// <summary>Lists every theme and switches to the unlocked one that the player picks.</summary>
public sealed partial class ThemePopup : Popup
{
    const string LogTag = nameof(ThemePopup);

    readonly List<ThemeListItem> items = [];

    public override string Id => PageId.ThemePopup;

    public override bool EnableShowAd => false;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        Display();
    }

    void Display()
    {
        if (items.Count > 0)
        {
            items.ForEach(item => item.RenewStatus());
            return;
        }

        foreach (var theme in ThemeManager.Instance.Themes)
        {
            var item = new ThemeListItem();
            themeListContainer.Node.Add(item);
            item.Initial(theme, OnThemeListItemSelected);
            items.Add(item);
        }
    }

    void OnThemeListItemSelected(Theme? theme)
    {
        // A card's Data is nullable, so its click can hand over null; that is logged and the popup
        // stays open.
        if (theme is null)
        {
            Log.Error(LogTag, "点击事件参数为空");
            return;
        }

        // Picking the theme already in use skips the change, but still sends the event and closes
        // the popup.
        if (theme != ThemeManager.Instance.ActiveTheme)
            UIController.Instance.ChangeTheme(theme);
        CommHelper.SendEvent(typeof(ThemePopup), EventCategory.Feedback, "ChangeTheme", theme.Id, $"使用主题[{theme.Name}]");
        Hide(false);
    }
}
