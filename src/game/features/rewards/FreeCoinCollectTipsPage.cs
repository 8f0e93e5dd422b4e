namespace Quillory;

/// <summary>Offers coins for a video to a player who leaves the store without buying. Input: perhaps the amount to show.</summary>
public sealed partial class FreeCoinCollectTipsPage() : VideoOfferPopup("GetFreeCoinByWatchAd", "获取免费金币")
{
    public override string Id => PageId.FreeCoinCollectTipsPage;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        coinText.Text = $"{ResPath.RewardNumberPrefix}{inData.FirstOrDefault() ?? ConfigHelper.Instance.CoinsWhenWatchRewardAd}";
    }
}
