namespace Quillory;

/// <summary>Slides a completed stage in at the top and leaves the game running. Input: the <see cref="QuestEntity"/>.</summary>
public sealed class QuestsFinishMessagePopup : BannerPopup
{
    const float HiddenY = 316;
    const float StaySeconds = 2;

    readonly QuestsCompletedItemUI questsItem = new();

    public override string Id => PageId.QuestsFinishMessagePopup;

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        if (inData.Arg<QuestEntity>(0) is not { } quest)
            return;
        questsItem.Initial(quest, null);
        StartRoutine(ShowAnim(StaySeconds, HiddenY));
    }

    protected override void BuildLayout() =>
        Add(questsItem.Docked(Anchor.Top, 0, -12).Sorted(SortingOrders.TopBar + 1));
}
