namespace Quillory;

/// <summary>Opens the level map.</summary>
public sealed class MapButon() : DiscButton(Kit.Icon("world-map"))
{
    protected override void OnStart() => AddListener(() => PopupManager.Instance.Show(PageId.LevelMapPopup));
}
