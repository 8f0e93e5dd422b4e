namespace Quillory;

/// <summary>What every way of collecting hands to the tools container, which credits it.</summary>
public class CollectRewardContext : RewardRecord
{
    /// <summary>What is credited as text, such as "Coin:50", for analytics.</summary>
    public string? SubTitle { get; set; }

    /// <summary>By kind.</summary>
    public Dictionary<string, RewardEntity> Rewards { get; set; } = [];

    public override Dictionary<string, int> Amounts => Rewards.ToDictionary(entry => entry.Key, entry => entry.Value.RewardQuantity);
}
