namespace Quillory;

/// <summary>Presents several kinds of reward at once. Input: a <see cref="MultiRewardEntity"/>.</summary>
public sealed partial class CollectRewardPopup : CollectPopup
{
    const float GrowSeconds = 0.5f;

    // Slot 0 stands above the others, so it is used only from this many kinds on.
    const int KindsForFirstRow = 3;

    readonly Dictionary<string, Node> icons = [];
    MultiRewardEntity entity = new();

    public override string Id => PageId.CollectRewardPopup;

    public override void Initialize()
    {
        base.Initialize();
        claimButton.AddListener(CollectReward);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        entity = inData.Arg(0, new MultiRewardEntity());
        claimButton.SetActive(false, false);
        claimButton.Node.BlocksInput = true;
        Begin(entity.Message, Display());
    }

    IEnumerator<Wait> Display()
    {
        CommHelper.PlayAudio(ResPath.GetRewardAudio);
        icons.Clear();
        uis.ForEach(slot => slot.SetShown(false));
        firstRow.Active = entity.Rewards.Count >= KindsForFirstRow;
        var slots = entity.Rewards.Zip(uis.Skip(firstRow.Active ? 0 : 1)).ToList();
        foreach (var ((kind, amount), slot) in slots)
        {
            icons[kind] = slot.Show(CommHelper.GetRewardSprite(kind), Amount(amount));
            slot.Node.SetScale(0);
        }

        yield return UntilEntered();
        foreach (var (_, slot) in slots)
            slot.ScaleTo(1, GrowSeconds);

        yield return Wait.Seconds(GrowSeconds);
        yield return Wait.For(RevealTitle());
        claimButton.SetActive(true, true);
    }

    // The button stays while the prize is collected, so that the panel is not left empty, but takes no second press.
    void CollectReward()
    {
        claimButton.Node.BlocksInput = false;
        HandOverAndClose(entity.ToCollect(icons.GetValueOrDefault), entity.CollectAction);
    }
}
