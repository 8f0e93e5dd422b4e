namespace Quillory;

/// <summary>A gift of multi hints.</summary>
public sealed class MultiHintToolRewardInCategoryCompleted(int quantity, bool canDouble = true)
    : RewardInCategoryCompleted(RewardType.MultiHintTool, quantity, canDouble);
