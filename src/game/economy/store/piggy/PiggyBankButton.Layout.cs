namespace Quillory;

public sealed partial class PiggyBankButton
{
    const float Side = 168;

    readonly Image pig = Kit.Icon(StoreArt.PiggyBank(isFull: false), Side);
    readonly Tag coinText = new("", Kit.Icon("coin"));
    readonly Tag fullTag = StoreArt.OfferTag("FULL");
    readonly Node uiContainer = new("Pig");
    readonly Node animationContainer = new("FlyingCoins");
    readonly ObjPool piggyCoinPool;

    public PiggyBankButton() => piggyCoinPool = new ObjPool(() => Kit.Icon("coin", 56), CoinsPerAnimation, animationContainer);

    protected override void BuildLayout()
    {
        ratio = 1.1f;
        this.Sized(Side).Containing(
            animationContainer,
            uiContainer.Containing(pig),
            coinText.On(Anchor.Bottom, 0, -8),
            fullTag.Scaled(0.8f).Rotated(10).On(Anchor.TopLeft, 24, -12).Hidden());
    }
}
