/*
 * Lists the waiting gifts in a sliding drawer and hands them out one at a time. BeforeShow starts
 * the slide and ListGifts, which waits for the message manager before it fills the pooled rows. A
 * claim goes from the row to Collect, which takes the gift from the inbox and opens the popup for
 * the single reward. Input is switched off during a claim or the closing slide, through the root
 * node's BlocksInput.
 */
namespace Quillory;

/// <summary>The inbox: a drawer from the left with the gifts that wait.</summary>
public sealed partial class InnerBoxPopup : Popup
{
    const string LogTag = nameof(InnerBoxPopup);
    const float HiddenX = -937;
    const float SlideSeconds = 0.3f;
    const float StartPoll = 1;

    ObjPool? itemPool;

    public override string Id => PageId.InnerBoxPopup;

    public override bool EnableShowAd => false;

    static SystemMessageManager Inbox => SystemMessageManager.Instance;

    ObjPool Pool => itemPool ??= new(() => new InnerBoxItem(), 1, ObjPool.CreatePoolContainer(scrollRect, Id + "Pool"));

    public override void Initialize()
    {
        base.Initialize();
        maskButton.AddListener(CloseButtonClick);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        // Closing leaves the node deaf, so each show has to make it listen again.
        Node.BlocksInput = true;
        // A closing slide that is still running would otherwise pull the drawer back out and hide
        // the popup at its end.
        drawer.KillTweens();
        drawer.X = HiddenX;
        drawer.MoveXTo(0, SlideSeconds);
        StartRoutine(ListGifts());
    }

    public override void CloseButtonClick()
    {
        // Input goes off for the 0.3 seconds of the slide, so that no gift can be claimed and no
        // second close begun on the way out.
        Node.BlocksInput = false;
        drawer.KillTweens();
        drawer.MoveXTo(HiddenX, SlideSeconds).OnComplete(() => Hide(true));
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        LoadingMaskLayer.Instance.Hide();
    }

    IEnumerator<Wait> ListGifts()
    {
        LoadingMaskLayer.Instance.Show(maskContainer);
        scrollRect.SetShown(false);
        blankContiner.SetShown(false);
        yield return Wait.Frame;
        Pool.ReturnAllObjectsToPool();
        // The inbox may be opened before the manager is ready; the mask stays up and the state is
        // checked once a second.
        while (!Inbox.HasStart)
            yield return Wait.Seconds(StartPoll);

        // Each row's callback captures its own gift, so Collect gets the right one although the
        // rows are reused.
        foreach (var gift in Inbox.Context.Rewards)
            Pool.GetObject<InnerBoxItem>(scrollRect.Content).Initial(gift, row => Collect(row, gift));
        ShowListOrBlank();
        scrollRect.ScrollToStart();
        LoadingMaskLayer.Instance.Lift(scrollRect, blankContiner);
    }

    void Collect(InnerBoxItem row, SystemMessageEntity gift)
    {
        // Deaf rather than not interactable, which would grey the other rows' buttons.
        Node.BlocksInput = false;
        row.SetShown(false);
        Log.Info(LogTag, $"Claimed [{gift.Title}]({gift.Id}):{gift.RewardQuantity} {gift.RewardType}");
        CommHelper.PlayAudio(ResPath.GetRewardAudio);
        // The gift must leave the inbox before ShowListOrBlank counts what remains. Claiming the
        // last one brings the count to 0 and swaps the list for the blank message.
        Inbox.CollectReward(gift);
        // The drawer stays deaf until the reward's CollectAction runs, so gifts are claimed one
        // after another.
        PopupManager.Instance.Show(PageId.CollectSingleRewardPopup, PendingRewards.Instance.Hold(new SingRewardEntity
        {
            Title = "InBox",
            RewardType = gift.RewardType,
            RewardQuantity = gift.RewardQuantity,
            Remark = "系统奖励",
            CollectAction = () => Node.BlocksInput = true,
        }));
        ShowListOrBlank();
    }

    /// <summary>
    /// The count comes from the manager and not from the rows, since a claimed row is just hidden
    /// and goes back to the pool at the next listing.
    /// </summary>
    void ShowListOrBlank()
    {
        scrollRect.SetShown(Inbox.NumberOfRewards > 0);
        blankContiner.SetShown(Inbox.NumberOfRewards == 0);
    }
}
