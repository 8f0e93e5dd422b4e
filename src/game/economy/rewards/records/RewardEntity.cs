namespace Quillory;

/// <summary>One kind of reward: a purchase's for the thank-you popup, or one entry of a <see cref="CollectRewardContext"/>.</summary>
public class RewardEntity : RewardRecord
{
    public string RewardType { get; set; } = Quillory.RewardType.Coin;
    public int RewardQuantity { get; set; }

    /// <summary>The purchase that gave it also removed the adverts.</summary>
    public bool RemoveAds { get; set; }

    /// <summary>Where the reward is shown; the collected icons fly from there.</summary>
    public Node? CollectAnimTrans { get; set; }

    public override Dictionary<string, int> Amounts => new() { [RewardType] = RewardQuantity };
}
