/*
 * Builds the banner as one row docked at the top, a picture well followed by the message, from
 * fields that BeforeShow fills for each message.
 */
namespace Quillory;

public sealed partial class TopMessagePopup
{
    const float BannerHeight = 156;

    readonly Label msgText = new Label("", 38, FontWeight.Bold).Colored(Palette.Ink);
    readonly Image questImage = new();
    readonly Label dateNum = new("", 44, FontWeight.Black) { Color = Palette.Ink, Outline = Color.White, OutlineWidth = 6 };
    /// <summary>
    /// Switched off as a whole, picture and caption together, for messages that are not about a
    /// quest.
    /// </summary>
    readonly Node questWell = new("QuestPicture");

    // In front of the top bar, which it covers.
    protected override void BuildLayout() => Add(new Row(Look.Gap)
        .Named("Banner").Backed(Look.Sheet with { Radius = Look.CardRadius }).Padded(20)
        .Sized(Look.PanelWidth + Look.Gap, BannerHeight).Docked(Anchor.Top, 0, -12).Sorted(SortingOrders.TopBar + 1)
        .Containing(questWell.Sized(116).Containing(Kit.Well(questImage, 116), dateNum.At(0, -8)), msgText.FillWidth()));
}
