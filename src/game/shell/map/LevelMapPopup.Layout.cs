/*
 * Lays out the map dialog, with the hidden wait mask stretched over the pack list so that
 * ShowLoading can cover it.
 */
namespace Quillory;

public sealed partial class LevelMapPopup
{
    readonly ScrollView packListScrollRect = Kit.List(gap: 16);
    readonly Node loadingMaskContainer = new Node("Loading").Clipped(Look.CardRadius).Hidden();

    protected override void BuildLayout() => Add(Kit.Dialog("LEVEL MAP", closeButton = Kit.CloseButton(),
        new Node("Packs").FillWidth().FillHeight().Containing(packListScrollRect, loadingMaskContainer.Stretched())).Tall(1700));
}
