namespace Quillory;

/// <summary>The gift at the end of a category.</summary>
/// <param name="RewardName">A <see cref="RewardType"/>.</param>
/// <param name="RewardQuantity">How many of it.</param>
/// <param name="EnableRewardDouble">Its popup may offer to double it for a video.</param>
public sealed record RewardInCategoryCompleted(string RewardName, int RewardQuantity = 1, bool EnableRewardDouble = true)
{
    public int RewardQuantity { get; private set; } = RewardQuantity;

    public void AddRewardQuantity(int quantity)
    {
        if (EnableRewardDouble)
            RewardQuantity += quantity;
        else
            Log.Error(nameof(RewardInCategoryCompleted), RewardName + "奖励不支持翻倍");
    }
}
