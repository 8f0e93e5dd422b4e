namespace Quillory;

/// <summary>Offers a player who is stuck and short of coins one multi hint for watching a video.</summary>
public sealed partial class FreeToolTipPopup : Popup
{
    const int Amount = 1;

    bool hasClick;

    public override string Id => PageId.FreeToolTipPopup;

    public override void Initialize()
    {
        base.Initialize();
        collectButton.AddListener(WatchVideo);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        hasClick = false;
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
        var reward = new RewardInfo { Source = Id, RewardType = RewardType.MultiHintTool, RewardAmount = Amount };
        CommHelper.WatchRewardAd(Id, runCommonAction: true, reward, OnVideoClosed);
    }

    void OnVideoClosed(RewardInfo? earned)
    {
        if (earned is { RewardAmount: var amount, RewardType: var kind })
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, "GetFreeTool", $"{amount}个{kind}", "获取免费道具");
        Hide(false);
    }
}
