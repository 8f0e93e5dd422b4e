/*
 * Takes the reward from the first argument of BeforeShow, gives it to Thank, which keeps it for
 * the collect button, then fills in the amount and picture.
 */
namespace Quillory;

/// <summary>Thanks for a purchase of one kind. Input: a <see cref="RewardEntity"/>.</summary>
public sealed partial class SingleRewardPopup : ThankYouPopup
{
    public override string Id => PageId.SingleRewardPopup;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var reward = inData.Arg<RewardEntity>(0);
        Thank(reward, reward is { RemoveAds: true });
        // Thank has already run, so the button still works: it logs the missing reward and closes.
        if (reward is null)
            return;

        coinText.Text = Amount(reward.RewardQuantity);
        rewardImage.Sprite = CommHelper.GetRewardSprite(reward.RewardType);
    }

    protected override Node IconOf(string kind) => rewardImage.Node;
}
