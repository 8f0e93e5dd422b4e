namespace Quillory;

/// <summary>
/// Shows a completed secret word and hands its reward to the tools container. Input: the word's <see cref="SecretWordContext"/>
/// and, when the reward is being held by <see cref="PendingRewards"/>, its record.
/// </summary>
public sealed partial class FoundSecretWordPopup : Popup
{
    RewardEntity? reward;

    public override string Id => PageId.FoundSecretWordPopup;

    public override void Initialize()
    {
        base.Initialize();
        clamButton.AddListener(Collect);
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        if (inData.Arg<SecretWordContext>(0) is not { CurrentWord: { } word } context)
        {
            Hide(true);
            return;
        }

        reward = inData.Arg(1, context.CreateReward());
        rewardItem.Initial(reward.Amounts);
        wordRow.Show(word, word);
    }

    public void Collect()
    {
        if (reward?.ToCollect(rewardItem.GetAnimTransform) is not { } collected)
            return;
        reward = null;
        PopupManager.Instance.Show(PageId.ToolsContainerPopup, collected);
        Hide(false);
    }
}
