namespace Nimbro;

public static class Theming
{
    /// <summary>Applies the theme's look to an element when it first appears and whenever the theme changes.</summary>
    public static T Themed<T>(this T element, Action<T, ThemeLook> apply)
        where T : Element => element.With(new Follower(look => apply(element, look)));

    /// <summary>Colours text or a glyph so that it reads on glass or on the sky.</summary>
    public static T OnSky<T>(this T graphic)
        where T : Graphic => graphic.Themed((target, look) => target.Color = look.Text);

    /// <summary>Draws the theme's glass behind a row or column.</summary>
    public static T OnGlass<T>(this T group, float radius = Box.Round)
        where T : LayoutGroup
    {
        group.Node.Attach(new Image()).Themed((glass, look) => glass.Sprite = look.Glass(radius));
        return group;
    }

    sealed class Follower(Action<ThemeLook> apply) : Component, IThemeBehaviour
    {
        Routine? pending;

        // Texts and glass in view change as the landscape behind them crosses over, so that they never stand in the new
        // colours on the old sky. Not the follower's own routine: one hidden meanwhile must still change.
        public void NotifyThemeChanged(bool playAnim)
        {
            pending?.Stop();
            pending = playAnim && Node.ActiveInHierarchy ? Routines.Delay(AnimHelper.CrossOverSeconds, Apply) : null;
            if (pending is null)
                Apply();
        }

        public void ThemeChangedBeforeRegister() => Apply();

        protected override void BuildLayout() => Apply();

        protected override void OnCreate() => ThemeManager.Current?.Register(this);

        protected override void OnDestroy()
        {
            pending?.Stop();
            ThemeManager.Current?.UnRegister(this);
        }

        void Apply() => apply(ThemeLook.Current);
    }
}
