namespace Quillory;

/// <summary>Shows the active theme's landscape, colours the window's margins to match, and frees the last one.</summary>
public sealed class ThemeBackground() : QVImage(Nimbro.SkinId.Background)
{
    // Landscapes that the cross-fade may still draw; each is freed in the first frame that no longer shows it.
    readonly List<Sprite> fading = [];
    Routine? marginsChange;

    public override void ChangeSkin(SkinElement element, bool playAnim)
    {
        var old = Image.Sprite;
        base.ChangeSkin(element, playAnim);
        marginsChange?.Stop();
        marginsChange = null;
        if (ThemeManager.Instance.GetSkin(Nimbro.SkinId.Margins) is { } skin && new Gradient(skin.beginColor, skin.endColor) is var margins)
        {
            // Beside a landscape that cross-fades, they change as it crosses over.
            if (playAnim && Node.ActiveInHierarchy)
                marginsChange = Delay(AnimHelper.CrossOverSeconds, () => Stage.Margins = margins);
            else
                Stage.Margins = margins;
        }
        if (old is not null && !fading.Contains(old))
            fading.Add(old);
        fading.Remove(Image.Sprite!);
        UnloadUnshown();
    }

    protected override void OnFrame()
    {
        if (fading.Count > 0)
            UnloadUnshown();
    }

    void UnloadUnshown()
    {
        var shown = Node.GetAllBelow<Image>().Select(image => image.Sprite).ToHashSet();
        foreach (var landscape in fading.Where(landscape => !shown.Contains(landscape)))
            landscape.Unload();
        fading.RemoveAll(landscape => !shown.Contains(landscape));
    }
}
