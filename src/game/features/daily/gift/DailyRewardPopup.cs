/*
 * Runs the daily gift from the pick to the reward popup. BeforeShow puts the boxes back,
 * SelectGift chooses the gift when a box is clicked, and the Open routine plays the opening and
 * passes the reward on. The day is marked as taken only in OnCredited, so closing the game during
 * the animation does not use up the gift.
 */
namespace Quillory;

/// <summary>The gift of the day: three boxes, of which the player opens one. An unclaimed gift is offered again.</summary>
public sealed partial class DailyRewardPopup : Popup
{
    const string LogTag = nameof(DailyRewardPopup);
    const float MoveSeconds = 0.5f;
    const float JumpHeight = 100;
    const float JumpSeconds = 0.5f;
    const float LidDelay = 0.3f;
    const float LidSeconds = 0.5f;
    const float LidRise = 160;
    const float VanishSeconds = 0.1f;

    List<int> coinList = [];

    public override string Id => PageId.DailyRewardPopup;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var box in boxes)
            box.AddListener(() => SelectGift(box));
    }

    public override void BeforeFirstShow()
    {
        // Read before a box can be picked, as DailyGift.Choose takes its coin amounts from this
        // list.
        coinList = DailyGift.ParseCoins(ConfigHelper.Instance.DailyRewardListStr);
        Log.Info(LogTag, "每日奖励金币列表:" + string.Join(",", coinList));
        foreach (var box in boxes)
            box.Breathe();
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Undoes the end of Open, which leaves the panel at scale 0 and fully faded.
        panel.Scaled(1).Faded(1);
        rewardImage.SetShown(false);
        // Indexes 0, 1 and 2 give an x of -300, 0 and 300.
        foreach (var (index, box) in boxes.Index())
            box.Reset(new((index - 1) * BoxPitch, 0));
    }

    void SelectGift(DailyRewardButton button)
    {
        var user = UserInfo.Instance;
        // The gift depends on the player and on chance, not on which box was clicked.
        var (kind, amount) = DailyGift.Choose(CommHelper.GetUserProperty().UserType, user.ToolContext.EnableUseMultiHintTool, coinList);
        Log.Info(LogTag, $"奖励类型:{kind},数量:{amount}");
        rewardImage.Sprite = CommHelper.GetRewardSprite(kind);

        // All of them, or one that is still fading could be picked as well.
        foreach (var box in boxes)
        {
            box.Interactable = false;
            box.SetActive(box == button, playAnim: true);
        }

        StartRoutine(Open(button, new SingRewardEntity
        {
            Title = "DailyReward",
            RewardType = kind,
            RewardQuantity = amount,
            EnableDouble = true,
            Remark = "签到奖励",
            DoubleRewrdInstruction = "签到奖励翻倍",
            // The day and the login quest go into the save that pays the gift: neither is lost nor counted twice.
            OnCredited = () =>
            {
                user.TakeDailyGift(user.NetDate ?? CommHelper.Today);
                QuestsManager.Instance.AddProgress(TriggerId.Login, 1);
            },
        }));
    }

    IEnumerator<Wait> Open(DailyRewardButton box, SingRewardEntity reward)
    {
        yield return Wait.For(box.MoveLocalTo(Vector2.Zero, MoveSeconds));
        box.JumpLocalTo(Vector2.Zero, JumpHeight, JumpSeconds, Ease.Linear);
        box.Particle.SetShown(true);
        CommHelper.PlayAudio(ResPath.DailyRewardShow);
        // The jump lasts 0.5 s, so the lid starts to rise 0.2 s before the box lands.
        yield return Wait.Seconds(LidDelay);

        box.Lid.MoveYTo(LidRise, LidSeconds);
        rewardImage.At(0, 0).SetShown(true);
        rewardImage.MoveYTo(RewardRise, LidSeconds, Ease.OutBack);
        // The fade takes the same 0.5 s as the rise of the lid and of the reward, so waiting for
        // it lets all three end before the panel shrinks.
        yield return Wait.For(box.Lid.FadeTo(0, LidSeconds));
        panel.ScaleTo(0, VanishSeconds, Ease.Linear);
        yield return Wait.For(panel.FadeTo(0, VanishSeconds, Ease.Linear));

        PopupManager.Instance.Insert(PageId.CollectSingleRewardPopup, reward);
        Hide(false);
    }
}
