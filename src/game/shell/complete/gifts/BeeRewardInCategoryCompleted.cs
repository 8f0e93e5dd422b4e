namespace Quillory;

/// <summary>A gift of bees.</summary>
public sealed class BeeRewardInCategoryCompleted(int quantity, bool canDouble = true)
    : RewardInCategoryCompleted(RewardType.Bee, quantity, canDouble);
