/*
 * Holds what the theme behaviours share: it registers with the theme manager on creation, looks up
 * the element for its id at each notification, and leaves applying it to the subclass's SetTheme.
 */
namespace Nimbro.Themes;

/// <summary>Applies one aspect of a theme's element, whatever the element's type, to the node that it is attached to.</summary>
public abstract class ThemeBehaviour(string id) : BaseBehaviour, IThemeBehaviour
{
    public virtual void NotifyThemeChanged(bool playAnim)
    {
        // With an empty id, or one that yields no element, the node keeps its look.
        if (id.Length > 0 && ThemeManager.Instance.GetSkin(id) is { } element)
            SetTheme(element, playAnim);
    }

    public virtual void ThemeChangedBeforeRegister() => NotifyThemeChanged(playAnim: false);

    protected virtual void Initial() { }

    protected abstract void SetTheme(SkinElement themeItem, bool playAnim);

    protected override void OnCreate()
    {
        // Runs before registering, so that a graphic looked up here is in place when a
        // notification reaches SetTheme.
        Initial();
        ThemeManager.Current?.Register(this);
    }

    protected override void OnDestroy()
    {
        if (ThemeManager.Exists())
            ThemeManager.Instance.UnRegister(this);
    }

    private protected T? FindOrComplain<T>() where T : Graphic
    {
        var found = Node.Get<T>();
        if (found is null)
            Log.Error(GetType().Name, $"There is no {typeof(T).Name} component attached to the object {Node.Name}");
        return found;
    }
}
