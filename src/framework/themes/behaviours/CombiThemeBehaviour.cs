namespace Nimbro.Themes;

/// <summary>Shows the element's sprite on the image beside it, and keeps an instance of its template as a child.</summary>
public class CombiThemeBehaviour(string id) : ImageThemeBehaviour(id)
{
    readonly SkinChild child = new();

    protected override void SetTheme(SkinElement themeItem, bool playAnim)
    {
        base.SetTheme(themeItem, playAnim);
        child.Replace(Node, themeItem.prefab);
    }
}
