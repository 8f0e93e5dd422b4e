namespace Nimbro.Themes;

/// <summary>Shows the element's sprite on the image beside it.</summary>
public class ImageThemeBehaviour(string id) : ThemeBehaviour(id)
{
    Image? image;

    protected override void Initial() => image = FindOrComplain<Image>();

    protected override void SetTheme(SkinElement themeItem, bool playAnim) =>
        AnimHelper.ChangeSprite(image, themeItem.sprite, playAnim);
}
