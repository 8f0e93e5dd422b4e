namespace Nimbro;

/// <summary>
/// Dresses the graphic on its node in a skin element. With a <see cref="SkinId"/> it takes that element from the active theme,
/// from the moment it is first on the stage.
/// </summary>
public abstract class SkinWidget(string skinId) : BaseBehaviour, IThemeBehaviour
{
    SkinElement? backupSkin;

    // What the graphic had before a colour skin painted over it.
    (Color Color, Gradient? Gradient)? ownPaint;

    public string SkinId { get; init; } = skinId;

    /// <summary>The current skin. A widget that starts with one of type <see cref="SkinType.None"/> ignores the themes.</summary>
    public SkinElement Skin { get; set; } = new();

    protected virtual Graphic? Painted => Node.Get<Graphic>();

    private protected SkinChild Child { get; } = new();

    bool FollowsTheme => SkinId.Length > 0 && Skin.skinType != SkinType.None;

    public virtual void NotifyThemeChanged(bool playAnim) => ThemeChanged(playAnim);

    public virtual void ThemeChangedBeforeRegister() => ThemeChanged(playAnim: false);

    public virtual void ChangeSkin(SkinElement element, bool playAnim)
    {
        (backupSkin, Skin) = (Skin, element);
        Refresh(playAnim);
    }

    /// <summary>Goes back to the skin before the last <see cref="ChangeSkin"/>.</summary>
    public void RecoverySkin()
    {
        Skin = backupSkin ?? Skin;
        Refresh(playAnim: false);
    }

    public void Refresh(bool playAnim)
    {
        if (Skin.skinType is SkinType.Resource or SkinType.Combi)
            RenewBySprite(Skin.sprite, playAnim);
        if (Skin.skinType is SkinType.Prefab or SkinType.Combi)
            RenewByPrefab(Skin.prefab);
        RefreshPaint(playAnim);
    }

    protected override void OnCreate()
    {
        RefreshPaint(playAnim: false);
        if (FollowsTheme)
            ThemeManager.Current?.Register(this);
    }

    protected override void OnDestroy()
    {
        if (SkinId.Length > 0 && ThemeManager.Exists())
            ThemeManager.Instance.UnRegister(this);
    }

    protected virtual void ThemeChanged(bool playAnim)
    {
        if (SkinId.Length > 0 && ThemeManager.Instance.GetSkin(SkinId) is { } element)
            ChangeSkin(element, playAnim);
    }

    protected abstract void RenewBySprite(Sprite? sprite, bool playAnim);

    protected virtual void RenewByPrefab(Func<Node>? prefab) => Child.Replace(Node, prefab);

    protected virtual void RenewByColor(SkinElement element, bool playAnim)
    {
        if (Painted is not { } graphic)
            return;
        ownPaint ??= (graphic.Color, graphic.Gradient);

        // A plain tint shares the sprite's raster; a gradient needs one of its own.
        var gradient = element.ToGradient();
        graphic.Color = gradient.IsFlat ? gradient.From : Color.White;
        graphic.Gradient = gradient.IsFlat ? default(Gradient?) : gradient;
    }

    void RefreshPaint(bool playAnim)
    {
        if (Skin.skinType is SkinType.Color or SkinType.Combi)
        {
            RenewByColor(Skin, playAnim);
        }
        else if (ownPaint is { } paint && Painted is { } graphic)
        {
            (graphic.Color, graphic.Gradient) = paint;
            ownPaint = null;
        }
    }
}
