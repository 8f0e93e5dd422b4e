/*
 * Stacks the piggy bank button from its face, a layer for flying coins, the pig and two tags. The
 * full tag starts hidden and the pig starts with its not-full picture.
 */
namespace Quillory;

public sealed partial class PiggyBankButton
{
    const float PigSize = 108;

    readonly Image pig = Kit.Icon(StoreArt.PiggyBank(isFull: false), PigSize);
    readonly Tag coinText = new("", Kit.Icon("coin"));
    readonly Tag fullTag = StoreArt.OfferTag("FULL");
    readonly Node uiContainer = new("Pig");
    readonly Node animationContainer = new("FlyingCoins");
    readonly ObjPool piggyCoinPool;

    /// <summary>
    /// Built here because a field initializer cannot refer to animationContainer, another instance
    /// field.
    /// </summary>
    public PiggyBankButton() => piggyCoinPool = new ObjPool(() => Kit.Icon("coin", 56), CoinsPerAnimation, animationContainer);

    protected override void BuildLayout()
    {
        ratio = 1.1f;
        this.Sized(DiscButton.ToolSize).Containing(
            new ButtonFace(ButtonStyle.Ivory),
            animationContainer,
            uiContainer.Containing(pig.At(0, 6)),
            coinText.UnderDisc(),
            fullTag.Scaled(0.8f).Rotated(10).On(Anchor.TopLeft, 8, -4).Hidden());
    }
}
