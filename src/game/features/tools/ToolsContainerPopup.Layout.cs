namespace Quillory;

public sealed partial class ToolsContainerPopup
{
    const float CountSize = 55;
    const float LongCountSize = 40;
    const float CellWidth = 140;
    const float SheetHeight = 192;

    readonly RewardItemUI rewardItems = new(48, stacked: true);
    readonly Node flights = new("Flights");
    readonly ObjPool iconPool;

    public ToolsContainerPopup() => iconPool = new ObjPool(() => Kit.Icon((Sprite?)null, 88), 0, flights);

    protected override void BuildLayout()
    {
        // The sheet lies over the top bar and its counts, which come back as it slides away: faded, or under a bar that
        // comes forward once the last popup closes, the two sets of figures would stand on one another.
        (animType, animOutType, slideHeight) = (AnimType.Fade, AnimType.slide, SheetHeight + 2 * Look.Gap);
        Node.ClickThrough().Add(
            new Row().Backed(Look.Sheet).Sized(Look.PanelWidth, SheetHeight).Docked(Anchor.Top, 0, -Look.Gap)
                .Sorted(SortingOrders.TopBar + 1).FadingWhole().Containing(rewardItems),
            flights.Sorted(SortingOrders.TopBar + 2));

        // Fixed cells, so that a growing count does not move the targets of icons in flight.
        foreach (var kind in RewardItemUI.Kinds)
        {
            rewardItems.GetContainer(kind)?.Wide(CellWidth);
            rewardItems.GetText(kind)?.Sized(CellWidth, 68);
        }
    }
}
