/*
 * Builds the two faces of a gift package: a wide card for the store and a tall arch for the popup.
 * Each factory picks the reward list and button to suit its face, and BuildLayout follows the same
 * IsShowInStore flag. Both faces arrange the same fields, so the code that fills in texts and
 * prices needs to know little about which one is in use.
 */
namespace Quillory;

public sealed partial class GiftPackage
{
    const float CardHeight = 328;
    /// <summary>
    /// One full turn of the rays takes 360 / 18 = 20 seconds.
    /// </summary>
    const float LightDegreesPerSecond = 18;

    static readonly Box Card = new(Palette.OfferFace, Look.CardRadius) { Shadow = Look.OnPaper };

    readonly Tag timeLeft = new("", Kit.Glyph("timer-fill", color: Color.White));
    readonly CountDownControl countDownControl;
    readonly Label oldPriceText = new("", 34) { StrikeThrough = true };

    /// <summary>
    /// Private, so that the flag and the controls made for it come only in the pairs the two
    /// factories set up. The countdown writes into the label of timeLeft, which its field
    /// initializer has already created.
    /// </summary>
    GiftPackage(bool isShowInStore, RewardItemUI rewards, PillButton buy)
        : base(rewards, buy) => (IsShowInStore, countDownControl) = (isShowInStore, new CountDownControl(timeLeft.Label));

    public static GiftPackage ForStore() => new(true, new RewardItemUI(42, color: Color.White), Kit.Button("", ButtonSize.Small));

    public static GiftPackage ForPopup() => new(false, new RewardItemUI(48, stacked: true), Kit.Button(""));

    protected override void BuildLayout()
    {
        // Both faces show this tag, so the countdown joins it before the branch.
        timeLeft.With(countDownControl);
        if (IsShowInStore)
            BuildStoreCard();
        else
            BuildOffer();
    }

    /// <summary>
    /// TurnLights finds the rays by their Spin component; without it they would no longer start and
    /// stop with the card.
    /// </summary>
    void BuildStoreCard() =>
        Node.Attach(new Row(20)).Backed(Card).Padded(new Insets(8, 28, 28, 36)).FillWidth().Tall(CardHeight).Containing(
        new Node("Picture").Sized(256).Containing(
            new Rays().Colored(Palette.Starlight.WithAlpha(0.7f)).Sized(300).With(new Spin(LightDegreesPerSecond)),
            headerImage.Sized(220).At(0, 8),
            discount.On(Anchor.Bottom, 0, 20)),
        new Column(16).Packed(Anchor.Left).FillWidth().Containing(
            Kit.Row(titleText.Font(46).Colored(Color.White).AtMost(440), Kit.Spring(), timeLeft).FillWidth(),
            rewardItem,
            Kit.Row(
                removeAds,
                tipText.Colored(Color.White).AtMost(260),
                Kit.Spring(),
                oldPriceText.Colored(Color.White),
                PurchaseButton.WithNote(currencyCodeText).Wide(ButtonWidth)).Gapped(16).FillWidth()));

    void BuildOffer() => Node.Attach(new Column()).Containing(Kit.Arch(
        new Node("Prize").Containing(
            headerImage.Sized(440), discount.Scaled(1.8f).Rotated(10).At(200, 150), timeLeft.Scaled(1.25f).At(0, -290)),
        titleText.Font(60).AtMost(760),
        new Row().Backed(Look.Well).Padded(Look.Gap).FillWidth().Containing(rewardItem),
        removeAds,
        tipText.AtMost(760),
        new Row().FillWidth().Containing(
            PurchaseButton.WithNote(currencyCodeText).Wide(400),
            oldPriceText.Font(44).Colored(Palette.Secondary).AtMost(160).On(Anchor.Left, 96))));
}
