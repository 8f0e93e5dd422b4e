namespace Quillory;

/// <summary>Thanks for a purchase of several kinds. Input: a <see cref="MultiRewardEntity"/>.</summary>
public sealed partial class ComboRewardPopup : ThankYouPopup
{
    public override string Id => PageId.ComboRewardPopup;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var reward = inData.Arg<MultiRewardEntity>(0);
        Thank(reward, reward is { RemoveAds: true });
        rewardItem.Initial(reward?.Rewards ?? []);
    }

    protected override Node? IconOf(string kind) => rewardItem.GetAnimTransform(kind);
}
