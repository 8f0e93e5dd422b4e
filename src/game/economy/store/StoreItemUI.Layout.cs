/*
 * Lays out a product row as a card with a picture well, a column of details and the buy button.
 * The style picks the details, their order and the well's background, while the widgets are the
 * same fields throughout, so the update code can fill them without knowing the style. A subclass
 * can bring its own reward display and button and pass its own column to BuildCard.
 */
namespace Quillory;

public partial class StoreItemUI
{
    const float WellSide = 136;
    protected const float ButtonWidth = 260;

    static readonly Box BundleWell = new(Palette.OfferFace, Look.WellRadius);
    static readonly Box DealWell = new(new Gradient(Color.Hex(0x2FA39B), Palette.Teal), Look.WellRadius);

    protected readonly RewardItemUI rewardItem;
    protected readonly Image headerImage = new(Assets.Sprite(ResPath.GiftPackageDefaultImage));
    protected readonly Label titleText = Kit.Heading("", 38).Literal();
    protected readonly Label tipText = Kit.Caption("", 30).Literal();
    protected readonly Label currencyCodeText = Kit.Caption();
    protected readonly Tag discount = StoreArt.OfferTag();
    protected readonly Tag removeAds = StoreArt.NoAdsTag();

    readonly StoreRowStyle style;

    public StoreItemUI(StoreRowStyle style = StoreRowStyle.Deal)
        : this(new RewardItemUI(style == StoreRowStyle.Bundle ? 32 : 52), Kit.GoButton("")) => this.style = style;

    /// <summary>
    /// For subclasses with their own reward display and button. It sets no style, so the enum's
    /// zero value stays in force, and BuildWell still reads it.
    /// </summary>
    protected StoreItemUI(RewardItemUI rewards, PillButton buy) => (rewardItem, PurchaseButton) = (rewards, buy);

    public PillButton PurchaseButton { get; }

    /// <summary>
    /// A RemoveAds row leaves the title, the rewards and the discount out of the card; UpdateButton
    /// still writes to them, which has no effect on what is seen.
    /// </summary>
    protected override void BuildLayout() => BuildCard(style switch
    {
        StoreRowStyle.Bundle => Kit.Lines(new Row(16).Containing(titleText.AtMost(380), discount), rewardItem, tipText.AtMost(520)),
        StoreRowStyle.RemoveAds => Kit.Lines(
            tipText.Font(42, FontWeight.Black).Colored(Palette.Ink).AtMost(520), Kit.Caption("Play without interruptions")),
        _ => Kit.Lines(titleText.AtMost(520), new Row(20).Containing(rewardItem, discount), tipText.AtMost(520)),
    });

    /// <summary>The white card with the picture at its left, the price at its right and these details between them.</summary>
    protected void BuildCard(Column details) =>
        Node.Attach(new Row(Look.Gap)).Backed(Look.Card).Padded(Look.Gap).FillWidth().Containing(
        BuildWell(),
        details.Gapped(8),
        new Column().Padded(new Insets(0, 0, 0, 8)).Containing(PurchaseButton.WithNote(currencyCodeText).Wide(ButtonWidth)));

    /// <summary>
    /// The picture takes 0.8 of the well, 136 × 0.8 = 108.8, which leaves a margin where the rays
    /// show around it.
    /// </summary>
    Image BuildWell() => new Image(style switch { StoreRowStyle.Bundle => BundleWell, StoreRowStyle.Deal => DealWell, _ => Look.Well })
        .Sized(WellSide).Containing(
            Kit.Icon(Rays.Still, WellSide).Faded(0.55f),
            headerImage.Sized(WellSide * 0.8f),
            removeAds.Scaled(0.8f).On(Anchor.Bottom, 0, -2));
}
