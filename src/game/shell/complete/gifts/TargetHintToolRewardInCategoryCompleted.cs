namespace Quillory;

/// <summary>A gift of target hints.</summary>
public sealed class TargetHintToolRewardInCategoryCompleted(int quantity, bool canDouble = true)
    : RewardInCategoryCompleted(RewardType.TargetHintTool, quantity, canDouble);
