/*
 * Places the counter's coin at the left, its number at the right, and the container that flying
 * coins are parented to.
 */
namespace Quillory;

public partial class CoinController
{
    const float CoinSize = 68;
    const float TextWidth = 148;
    const float TextScale = 0.84f;

    readonly Label coinsText = Kit.Heading("0", 55).OnSky().Named("CoinsText");
    readonly Image animateTo = Kit.Icon("coin", CoinSize);
    readonly Node animationContainer = new("FlyingCoins");
    readonly ObjPool coinPool;

    public CoinController() => coinPool = new ObjPool(() => Kit.Icon("coin"), 1, animationContainer);

    /// <summary>The counter's coin.</summary>
    public Image Icon => animateTo;

    /// <summary>
    /// Dividing the label's size by TextScale cancels its scaling: about 176 wide times 0.84 gives
    /// 148. The container shares the icon's anchor because AnimateCoinNew aims at its position.
    /// </summary>
    protected override void BuildLayout() => this.Sized(CoinSize + TextWidth + 6, CoinSize).Containing(
        coinsText.Sized(TextWidth / TextScale, CoinSize / TextScale).Scaled(TextScale).On(Anchor.Right, -TextWidth / 2),
        animateTo.On(Anchor.Left, CoinSize / 2),
        animationContainer.On(Anchor.Left, CoinSize / 2));
}
