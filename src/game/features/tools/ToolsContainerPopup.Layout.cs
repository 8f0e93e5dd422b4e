namespace Quillory;

public sealed partial class ToolsContainerPopup
{
    const float CountSize = 55;
    const float LongCountSize = 40;
    const float CellWidth = 140;

    readonly RewardItemUI rewardItems = new(48, stacked: true);
    readonly Node flights = new("Flights");
    readonly ObjPool iconPool;

    public ToolsContainerPopup() => iconPool = new ObjPool(() => Kit.Icon((Sprite?)null, 88), 0, flights);

    protected override void BuildLayout()
    {
        (animType, animOutType) = (AnimType.Fade, AnimType.Fade);
        Node.ClickThrough().Add(
            new Row().Backed(Look.Sheet).Sized(Look.PanelWidth, 192).Docked(Anchor.Top, 0, -Look.Gap).Containing(rewardItems),
            flights);

        // Fixed cells, so that a growing count does not move the targets of icons in flight.
        foreach (var kind in RewardItemUI.Kinds)
        {
            rewardItems.GetContainer(kind)?.Wide(CellWidth);
            rewardItems.GetText(kind)?.Sized(CellWidth, 68);
        }
    }
}
