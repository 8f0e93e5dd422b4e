namespace Quillory;

/// <summary>The welcome gift for a new player who is short of coins. Open it with <see cref="Offer"/>.</summary>
public sealed partial class FreeRewardPopup : Popup
{
    SingRewardEntity? gift;

    public override string Id => PageId.FreeRewardPopup;

    /// <summary>Queues the popup. The gift is offered only once, so it is owed from now on.</summary>
    public static void Offer() => PopupManager.Instance.Enqueue(PageId.FreeRewardPopup, HoldGift());

    public override void Initialize()
    {
        base.Initialize();
        claimButton.AddListener(Claim);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        gift = inData.Arg<SingRewardEntity>(0) ?? HoldGift();
        coinText.Text = $"{gift.RewardQuantity}";
        tipText.Text = $"Enjoy your welcome gift of {gift.RewardQuantity} free coins!";

        // Another account may earn its own gift in the same run.
        claimButton.Interactable = true;
    }

    static SingRewardEntity HoldGift() => PendingRewards.Instance.Hold(new SingRewardEntity
    {
        Title = "Play " + ConfigHelper.Instance.AppName,
        RewardType = RewardType.Coin,
        RewardQuantity = ConfigHelper.Instance.FreeRewardCoins,
        Remark = "新用户免费奖励",
    });

    void Claim()
    {
        claimButton.Interactable = false;
        CommHelper.PlayAudio(ResPath.GetRewardAudio);
        PopupManager.Instance.Insert(PageId.CollectSingleRewardPopup, gift);
        Hide(false);
    }
}
