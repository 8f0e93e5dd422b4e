namespace Nimbro.Themes;

/// <summary>Keeps an instance of the element's template as a child.</summary>
public class PrefabThemeBehaviour(string id) : ThemeBehaviour(id)
{
    readonly SkinChild child = new();

    protected override void SetTheme(SkinElement themeItem, bool playAnim) => child.Replace(Node, themeItem.prefab);
}
