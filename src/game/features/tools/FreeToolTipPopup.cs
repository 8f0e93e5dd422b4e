namespace Quillory;

/// <summary>Offers a player who is stuck and short of coins one multi hint for watching a video.</summary>
public sealed partial class FreeToolTipPopup() : VideoOfferPopup("GetFreeTool", "获取免费道具")
{
    const int Amount = 1;

    public override string Id => PageId.FreeToolTipPopup;

    protected override RewardInfo Reward => new() { Source = Id, RewardType = RewardType.MultiHintTool, RewardAmount = Amount };
}
