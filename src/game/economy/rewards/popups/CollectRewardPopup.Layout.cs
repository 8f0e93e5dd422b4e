/*
 * Builds one slot for each entry of RewardItemUI.Kinds; the first stands alone in firstRow, which
 * Display hides for fewer than three rewards, and the rest share the row below.
 */
namespace Quillory;

public sealed partial class CollectRewardPopup
{
    readonly List<CollectRewardSubUI> uis = [.. RewardItemUI.Kinds.Select(_ => new CollectRewardSubUI())];
    readonly Node firstRow = new Row().Named("FirstRow").Node;
    readonly PillButton claimButton = Kit.Button("CLAIM");

    protected override void BuildLayout() => Add(Kit.Arch(
        new Column(8).At(0, -24).Containing(firstRow.Containing(uis[0]), Kit.Row([.. uis.Skip(1)])),
        Kit.Space(8),
        BuildTitle(),
        new Row().Tall(140).Containing(claimButton.Wide(440).Named("ClaimButton"))));
}
