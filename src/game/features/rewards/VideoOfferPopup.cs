namespace Quillory;

/// <summary>Offers a reward for watching a video, and closes with the video however that ends.</summary>
/// <param name="eventName">The analytics sub-category of a video watched to its end.</param>
/// <param name="remark">That event's remark.</param>
public abstract class VideoOfferPopup(string eventName, string remark) : Popup
{
    protected readonly PillButton collectButton =
        Kit.Button("WATCH").WithIcon(Assets.Sprite("Emoji/clapper-board")).Named("WatchButton").Wide(520);

    bool hasClick;

    /// <summary>What the video pays; null for the usual coins.</summary>
    protected virtual RewardInfo? Reward => null;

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
        CommHelper.WatchRewardAd(Id, runCommonAction: true, Reward, RewardByWatchAd);
    }

    void RewardByWatchAd(RewardInfo? earned)
    {
        if (earned is { RewardAmount: var amount, RewardType: var kind })
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, eventName, $"{amount}个{kind}", remark);
        Hide(false);
    }
}
