namespace Quillory;

/// <summary>The gift at the end of a category.</summary>
public interface IRewardInCategoryCompleted
{
    /// <summary>A <see cref="RewardType"/>.</summary>
    string RewardName { get; }

    int RewardQuantity { get; }

    /// <summary>Its popup may offer to double it for a video.</summary>
    bool EnableRewardDouble { get; }

    /// <summary>Refused, with an error in the log, by a gift that cannot be doubled.</summary>
    void AddRewardQuantity(int quantity);
}
