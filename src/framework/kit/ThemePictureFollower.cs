using SkiaSharp;

namespace Nimbro;

/// <summary>
/// Keeps an image dressed in one of the theme's pictures. A popup on its way out keeps the picture it opened with, and what
/// is off the stage takes the new one when it comes back, so that no picture is painted for something nobody will see.
/// </summary>
sealed class ThemePictureFollower(Image image, string skinId, Func<Vector2, SKRoundRect> shape) : Component, IThemeBehaviour
{
    bool stale;

    public void NotifyThemeChanged(bool playAnim)
    {
        if (IsRunning && Node.GetAbove<Popup>() is not { IsOpen: false })
            Apply();
        else
            stale = true;
    }

    public void ThemeChangedBeforeRegister() => Apply();

    protected override void BuildLayout() => Apply();

    protected override void OnEnable()
    {
        if (stale)
            Apply();
    }

    protected override void OnCreate() => ThemeManager.Current?.Register(this);

    protected override void OnDestroy() => ThemeManager.Current?.UnRegister(this);

    void Apply()
    {
        stale = false;
        image.Sprite = ThemeLook.SpriteOf(skinId) is { } picture
            ? new FramedSprite(picture, shape)
            : new Box(ThemeLook.Current.Accent, Look.Padding);
    }
}
