namespace Quillory;

public sealed partial class ToolsContainerPopup
{
    const float CountSize = 55;
    const float LongCountSize = 40;
    const float CellWidth = 140;
    const float SheetHeight = 192;
    const float SheetY = -Look.Gap;
    const float SlideHeight = SheetHeight + 2 * Look.Gap;

    readonly RewardItemUI rewardItems = new(48, stacked: true);
    readonly Row sheet = new();
    readonly Node flights = new("Flights");
    readonly ObjPool iconPool;

    public ToolsContainerPopup() => iconPool = new ObjPool(() => Kit.Icon((Sprite?)null, 88), 0, flights);

    protected override void BuildLayout()
    {
        // The sheet lies over the top bar, which comes back under it as it slides away, and over whatever heads the page
        // below. It comes and goes sliding, whole: faded, or under the bar, their figures and titles would show through its
        // own.
        (animType, animOutType, slideHeight) = (AnimType.None, AnimType.slide, SlideHeight);
        Node.ClickThrough().Add(
            sheet.Backed(Look.Sheet).Sized(Look.PanelWidth, SheetHeight).Docked(Anchor.Top, 0, SheetY)
                .Sorted(SortingOrders.TopBar + 1).Containing(rewardItems),
            flights.Sorted(SortingOrders.TopBar + 2));

        // Fixed cells, so that a growing count does not move the targets of icons in flight.
        foreach (var kind in RewardItemUI.Kinds)
        {
            rewardItems.GetContainer(kind)?.Wide(CellWidth);
            rewardItems.GetText(kind)?.Sized(CellWidth, 68);
        }
    }
}
