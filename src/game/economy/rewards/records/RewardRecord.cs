namespace Quillory;

/// <summary>A reward on its way from the feature that grants it, through a popup, to the player's inventory.</summary>
public abstract class RewardRecord
{
    /// <summary>The occasion, such as "Quest"; analytics gets it unchanged.</summary>
    public string Title { get; set; } = "";

    /// <summary>A developer's note on the occasion, for analytics.</summary>
    public string? Remark { get; set; }

    /// <summary>Runs in the very step that credits the reward, so whatever it marks is saved together with the credit.</summary>
    public Action? OnCredited { get; set; }

    /// <summary>The amounts by kind, in the order in which they are shown.</summary>
    public abstract Dictionary<string, int> Amounts { get; }

    /// <summary>What is saved for this reward until it is credited; see <see cref="PendingRewards"/>.</summary>
    internal PendingReward? Pending { get; set; }

    /// <summary>What is credited as text, such as "Coin:50", for analytics.</summary>
    protected virtual string Summary => Amounts.ToStr(",");

    /// <summary>The hand-over to the tools container.</summary>
    /// <param name="iconOf">Where a kind is shown on screen: its icons fly from there.</param>
    public CollectRewardContext ToCollect(Func<string, Node?> iconOf) => new()
    {
        Title = Title,
        SubTitle = Summary,
        Remark = Remark,
        OnCredited = OnCredited,
        Pending = Pending,
        Rewards = Amounts.ToDictionary(amount => amount.Key, amount => new RewardEntity
        {
            RewardType = amount.Key,
            RewardQuantity = amount.Value,
            CollectAnimTrans = iconOf(amount.Key),
        }),
    };
}
