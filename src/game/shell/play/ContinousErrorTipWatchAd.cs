namespace Quillory;

/// <summary>Offers a letter hint for a video after a run of wrong words. Unless it was watched, it closes as cancelled.</summary>
public sealed partial class ContinousErrorTipWatchAd : Popup
{
    public override string Id => PageId.ContinousErrorTipWatchAdPopup;

    public override void Initialize()
    {
        base.Initialize();
        getHintButton.AddListener(WatchVideo);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        AnimHelper.AnimShowByZoom(getHintButton);
    }

    void WatchVideo()
    {
        var hint = new RewardInfo { Source = Id, RewardType = RewardType.LetterHintTool, RewardAmount = 1 };
        CommHelper.WatchRewardAd(Id, false, hint, RewardByWatachVideo);
    }

    void RewardByWatachVideo(RewardInfo? reward)
    {
        if (reward is not null)
        {
            CommHelper.SendEvent(GetType(), EventCategory.Feedback, nameof(ContinousErrorTipWatchAd), reward.RewardType,
                $"连续错误看视频奖励{reward.RewardAmount}个{reward.RewardType}");
        }

        Hide(cancelled: reward is null);
    }
}
