namespace Quillory;

/// <summary>Shows the active theme's landscape, colours the window's margins to match, and frees the last one.</summary>
public sealed class ThemeBackground() : QVImage(Nimbro.SkinId.Background)
{
    /// <summary>Outlasts the cross-fade, in which the old landscape is still drawn.</summary>
    const float KeepOldSeconds = 2;

    public override void ChangeSkin(SkinElement element, bool playAnim)
    {
        var old = Image.Sprite;
        base.ChangeSkin(element, playAnim);
        if (ThemeManager.Instance.GetSkin(Nimbro.SkinId.Margins) is { } margins)
            Stage.Margins = new Gradient(margins.beginColor, margins.endColor);
        if (old is not null)
            Delay(KeepOldSeconds, () => UnloadUnlessShown(old));
    }

    void UnloadUnlessShown(Sprite landscape)
    {
        if (Node.GetAllBelow<Image>().All(image => image.Sprite != landscape))
            landscape.Unload();
    }
}
