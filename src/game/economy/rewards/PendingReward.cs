namespace Quillory;

/// <summary>The saved form of a reward that has been earned and not yet credited.</summary>
sealed class PendingReward
{
    public string Title { get; set; } = "";
    public string? Remark { get; set; }
    public Dictionary<string, int> Amounts { get; set; } = [];
}
