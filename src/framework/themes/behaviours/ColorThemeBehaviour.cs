namespace Nimbro.Themes;

/// <summary>Tints the graphic beside it with the element's first colour.</summary>
public class ColorThemeBehaviour(string id) : ThemeBehaviour(id)
{
    Graphic? graphic;

    protected override void Initial() => graphic = FindOrComplain<Graphic>();

    protected override void SetTheme(SkinElement themeItem, bool playAnim) => graphic?.Color = themeItem.beginColor;
}
