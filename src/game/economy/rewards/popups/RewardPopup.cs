namespace Quillory;

/// <summary>Shows a reward and hands it to the tools container. It has no way out but collecting, and drops no request.</summary>
public abstract class RewardPopup : Popup
{
    protected const float PrizeSize = 420;

    public override bool ShowsEveryRequest => true;

    protected static string Amount(int amount) => $"{ResPath.RewardNumberPrefix}{amount}";

    protected static void HandOver(CollectRewardContext context) => PopupManager.Instance.Show(PageId.ToolsContainerPopup, context);
}
