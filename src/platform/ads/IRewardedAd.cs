namespace Lexora.Platform;

/// <summary>A video that pays a reward when it is watched to the end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    /// <summary>With the network's own idea of the reward's type and amount.</summary>
    event Action<string, double>? RewardEarned;
}
