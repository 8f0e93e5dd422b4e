namespace Quillory;

/// <summary>What the kinds of gift share, which is all but their name.</summary>
public abstract class RewardInCategoryCompleted(string name, int amount, bool canDouble) : IRewardInCategoryCompleted
{
    public string RewardName => name;

    public int RewardQuantity { get; private set; } = amount;

    public bool EnableRewardDouble => canDouble;

    public void AddRewardQuantity(int quantity)
    {
        if (canDouble)
            RewardQuantity += quantity;
        else
            Log.Error(GetType().Name, name + "奖励不支持翻倍");
    }
}
