namespace Nimbro.Themes;

/// <summary>Follows the active theme once it is registered with the <see cref="ThemeManager"/>.</summary>
public interface IThemeBehaviour
{
    void NotifyThemeChanged(bool playAnim);

    /// <summary>Called on registration when a theme is active already.</summary>
    void ThemeChangedBeforeRegister();
}
