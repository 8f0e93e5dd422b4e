namespace Quillory;

/// <summary>A gift of coins.</summary>
public sealed class CoinRewardInCategoryCompleted(int quantity, bool canDouble = true)
    : RewardInCategoryCompleted(RewardType.Coin, quantity, canDouble);
