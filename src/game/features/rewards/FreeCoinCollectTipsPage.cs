namespace Quillory;

/// <summary>Offers coins for a video to a player who leaves the store without buying. Input: perhaps the amount to show.</summary>
public sealed partial class FreeCoinCollectTipsPage : Popup
{
    bool hasClick;

    public override string Id => PageId.FreeCoinCollectTipsPage;

    public override void Initialize()
    {
        base.Initialize();
        collectButton.AddListener(WatchVideo);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        hasClick = false;
        coinText.Text = $"{ResPath.RewardNumberPrefix}{inData.FirstOrDefault() ?? ConfigHelper.Instance.CoinsWhenWatchRewardAd}";
        AnimHelper.AnimShowByZoom(collectButton);
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        if (!hasClick)
            EventManager.Instance.SendEvent(EventId.CheckWatchAdButtonStatus);
    }

    void WatchVideo()
    {
        hasClick = true;
        CommHelper.WatchRewardAd(Id, runCommonAction: true, null, RewardByWatchAd);
    }

    void RewardByWatchAd(RewardInfo? rewardInfo)
    {
        if (rewardInfo is { RewardAmount: var amount, RewardType: var kind })
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, "GetFreeCoinByWatchAd", $"{amount}个{kind}", "获取免费金币");
        Hide(false);
    }
}
