using System.Diagnostics.CodeAnalysis;

namespace Quillory;

/// <summary>The saved state of the inbox. Times are UTC.</summary>
public sealed class SystemMessageContext
{
    /// <summary>When a gift was last added.</summary>
    public DateTime LatestRewardTime { get; set; }

    public DateTime? LatestCollectTime { get; set; }

    [AllowNull]
    public HashSet<string> HasCollectRewardIds { get; set => field = value ?? []; } = [];

    public bool HasLoadSaveData { get; set; }

    /// <summary>The gifts that wait, oldest first.</summary>
    [AllowNull]
    public List<SystemMessageEntity> Rewards { get; set => field = value ?? []; } = [];

    public bool ExistReward(string id) => HasCollectRewardIds.Contains(id) || Rewards.Exists(reward => reward.Id == id);
}
