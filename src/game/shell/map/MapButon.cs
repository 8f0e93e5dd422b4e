/*
 * A click shows the level map popup; the icon takes 0.625 of the disc's size.
 */
namespace Quillory;

/// <summary>Opens the level map.</summary>
public sealed class MapButon(float size = DiscButton.ToolSize) : DiscButton(Kit.Icon("world-map", size * 0.625f), size)
{
    protected override void OnStart() => AddListener(() => PopupManager.Instance.Show(PageId.LevelMapPopup));
}
