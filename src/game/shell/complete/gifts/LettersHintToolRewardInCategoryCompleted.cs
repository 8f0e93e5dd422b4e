namespace Quillory;

/// <summary>A gift of letter hints.</summary>
public sealed class LettersHintToolRewardInCategoryCompleted(int quantity, bool canDouble = true)
    : RewardInCategoryCompleted(RewardType.LetterHintTool, quantity, canDouble);
