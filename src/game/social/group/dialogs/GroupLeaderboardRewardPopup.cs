/*
 * Shows the rank and the coins won, and passes the reward on to the collecting popup when the
 * player claims it. The reward is held from BeforeShow until Claim.
 */
namespace Quillory;

/// <summary>Presents the league's prize. Input: the <see cref="MultiRewardEntity"/> and the rank that won it.</summary>
public sealed partial class GroupLeaderboardRewardPopup : Popup
{
    MultiRewardEntity? reward;

    public override string Id => PageId.GroupLeaderboardRewardPopup;

    public override bool EnableShowAd => false;

    public override void BeforeFirstShow() => claimButton.AddListener(Claim);

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        reward = inData.Arg<MultiRewardEntity>(0);
        var rank = inData.Arg<int>(1);
        coinText.Text = $"{reward?.Rewards.Values.FirstOrDefault()}";
        rankText.Text = $"{rank}";
        describeText.Text = $"Your rank is {rank}, collect your prize!";
        // Claim switches the button off, so each show must switch it on again.
        claimButton.Interactable = true;
    }

    void Claim()
    {
        // Switched off first, so that a second press can't queue the same reward twice.
        claimButton.Interactable = false;
        PopupManager.Instance.Enqueue(PageId.CollectRewardPopup, reward);
        Hide(false);
    }
}
