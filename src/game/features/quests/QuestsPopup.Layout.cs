/*
 * Builds the quest dialog, stretching the list and the loading area over one node so the mask
 * covers the rows.
 */
namespace Quillory;

public sealed partial class QuestsPopup
{
    readonly ScrollView scrollRect = Kit.List();
    readonly Node maskLayerContianer = new("LoadingArea");

    protected override void BuildLayout() => Add(Kit.Dialog("QUESTS", closeButton = Kit.CloseButton(),
        new Node("List").FillWidth().FillHeight().Containing(scrollRect.Stretched(), maskLayerContianer.Stretched())).Tall(1760));
}
