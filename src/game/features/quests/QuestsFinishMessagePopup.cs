namespace Quillory;

/// <summary>Slides a completed stage in at the top and leaves the game running. Input: the <see cref="QuestEntity"/>.</summary>
public sealed class QuestsFinishMessagePopup : Popup
{
    const float HiddenY = 316;
    const float SlideSeconds = 0.3f;
    const float StaySeconds = 2;

    // Small enough to be out of sight at HiddenY.
    const float RowScale = 0.6f;

    readonly QuestsCompletedItemUI questsItem = new();

    public QuestsFinishMessagePopup() => animType = animOutType = AnimType.None;

    public override string Id => PageId.QuestsFinishMessagePopup;

    public override bool HideActiveScreen => false;

    public override bool BlockInQueue => false;

    public override bool EnableRepeatInQueue => true;

    public override bool HasBackdrop => false;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        if (inData.Arg<QuestEntity>(0) is not { } quest)
            return;
        questsItem.Initial(quest, null);
        StartRoutine(Slide());
    }

    protected override void BuildLayout() =>
        Add(questsItem.Wide(Look.PanelWidth).Scaled(RowScale).Docked(Anchor.Top, 0, -12).Sorted(SortingOrders.TopBar + 1));

    IEnumerator<Wait> Slide()
    {
        Node.Y = HiddenY;
        this.MoveYTo(0, SlideSeconds);
        yield return Wait.Seconds(StaySeconds);
        yield return Wait.For(this.MoveYTo(HiddenY, SlideSeconds));
        Hide(false);
    }
}
