/*
 * Sets a gift picture over the purchase's counts and the thanks; IconOf takes its icons from
 * rewardItem.
 */
namespace Quillory;

public sealed partial class ComboRewardPopup
{
    readonly RewardItemUI rewardItem = new(48, stacked: true);

    protected override void BuildLayout() => Add(Kit.Arch(
        Kit.Icon(Assets.Sprite("Art/gift-open"), PrizeSize),
        new Row().Backed(Look.Well).Padded(Look.Gap).FillWidth().Containing(rewardItem),
        BuildThanks()));
}
