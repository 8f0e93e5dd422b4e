/*
 * Builds the pill behind the coin counter, with the counter at the left and a plus at the right.
 * The SALE badge, the GIFT timer and the sparkle start hidden, and the class's other half shows
 * them when their conditions hold.
 */
namespace Quillory;

public sealed partial class StoreButton
{
    const float Width = 320;
    /// <summary>
    /// The counter's inset from the left edge and, negated, the plus's from the right.
    /// </summary>
    const float Rim = 14;
    const float PlusSize = 68;

    readonly CoinController counter = new();
    readonly Tag storeSaleImage = StoreArt.OfferTag("SALE");
    readonly QVButton saleTimerContainer = new();
    readonly Image coinStarPointParticle = Kit.Sparkle(30, Color.White);

    protected override void BuildLayout()
    {
        ratio = 1.05f;
        this.Sized(Width, Look.TopRowHeight).Containing(
            // Light glass would turn grey over the shade of a popup.
            new Image().Themed((pill, look) => pill.Sprite = look.IsLight ? look.DenseGlass() : look.Glass()).Stretched(),
            new Image(new Box(Palette.GoldFace, Box.Round)).Sized(PlusSize).Docked(Anchor.Right, -Rim)
                .Containing(Kit.Glyph("plus-bold", 40)),
            storeSaleImage.Scaled(0.72f).Rotated(8).On(Anchor.BottomRight, -48, 0).Hidden(),
            saleTimerContainer.Sized(120, Tag.Height).On(Anchor.Bottom, 0, -Tag.Height / 2).Hidden().Containing(
                new Tag("GIFT", Kit.Glyph("timer-fill", color: Color.White))),
            counter.Docked(Anchor.Left, Rim));
        // Attached to the coin icon rather than to the pill, so the sparkle's place is relative to
        // the coin.
        counter.Icon.Containing(coinStarPointParticle.At(22, 22).With(new Twinkle()).Hidden());
    }
}
