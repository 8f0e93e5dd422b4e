/*
 * Holds a milestone's plain and VIP reward amounts and records which of the two was collected.
 */
namespace Quillory;

/// <summary>The grant of one milestone of the month.</summary>
public sealed class DailyPuzzleRewardEntity
{
    public string Id { get; } = Guid.NewGuid().ToString("N");

    public int RequireScore { get; init; }

    public Dictionary<string, int> Reward { get; init; } = [];

    public Dictionary<string, int> VipReward { get; init; } = [];

    public bool HasCollect { get; private set; }

    public bool IsCollectVip { get; private set; }

    public string Name => $"收集[{RequireScore}]颗星";

    /// <summary>
    /// Sets both flags together, so IsCollectVip has a meaning only when HasCollect is true.
    /// </summary>
    public void Collect(bool isVip) => (HasCollect, IsCollectVip) = (true, isVip);
}
