/*
 * Binds one card to a theme and shows whether it is locked, selected or being worked towards.
 * Initial runs once the card exists and sets what stays fixed for the theme; RenewStatus can then
 * be called again whenever locks, progress or the active theme may have changed.
 */
namespace Quillory;

/// <summary>One theme of the list: its picture and name, and while it is locked, the way to unlock it.</summary>
public sealed partial class ThemeListItem : QVButton
{
    static readonly Color LockedName = Color.FromBytes(217, 217, 217);

    public Theme? Data { get; private set; }

    public void Initial(Theme theme, Action<Theme?> clickAction)
    {
        Data = theme;
        themeImage.Sprite = theme.Thumbnail is { } thumbnail ? new FramedSprite(thumbnail, Look.WellRadius) : null;
        themeNameText.Text = theme.Name;
        RenewStatus();
        // Clearing first keeps a second call to Initial from leaving two click actions on the
        // card.
        RemoveAllListeners();
        AddListener(() => clickAction(Data));
    }

    public void RenewStatus()
    {
        // Before Initial there is no theme to show, so the call does nothing.
        if (Data is not { } theme)
            return;

        var locked = ThemeManager.Instance.IsLocked(theme);
        Interactable = !locked;
        selectedBorder.SetShown(theme == ThemeManager.Instance.ActiveTheme);
        borderImage.SetShown(!locked);
        lockedContainer.SetShown(locked);
        lockTipMsg.Text = $"Complete Level {theme.UnlockLevel}";
        titleBg.Colored(locked ? Color.Black : Color.White).Faded(locked ? 0.5f : 1);
        themeNameText.Color = locked ? LockedName : Palette.Ink;
        RenewProgress(theme, locked);
    }

    void RenewProgress(Theme theme, bool locked)
    {
        var user = UserInfo.Instance;
        // A locked theme gets the bar only while it is the player's current one; other locked
        // cards show just the level they need.
        var isNext = locked && user.ThemeContext.HasSelectedTheme && user.ThemeContext.CurrentTheme == theme;
        progressBar.SetActive(isNext);
        // Both ends of the level range count, hence the + 1. With StartLevel 11, UnlockLevel 20
        // and PassedLevel 15 the bar stands at (15 - 11 + 1) / (20 - 11 + 1) = 0.5. The 1f keeps
        // the division from dropping the fraction.
        if (isNext)
            progressBar.SetValue((user.PassedLevel - theme.StartLevel + 1f) / (theme.UnlockLevel - theme.StartLevel + 1), true);
    }
}
