/*
 * Stacks the reward's picture, the plaque with its amount and the shared thanks block in one arch.
 */
namespace Quillory;

public sealed partial class SingleRewardPopup
{
    readonly Image rewardImage = Kit.Icon((Sprite?)null, PrizeSize);
    readonly Label coinText = new();

    protected override void BuildLayout() => Add(Kit.Arch(rewardImage, Kit.Plaque(coinText), BuildThanks()));
}
