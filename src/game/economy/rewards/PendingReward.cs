namespace Quillory;

/// <summary>The saved form of a reward that has been earned and not yet credited.</summary>
sealed class PendingReward
{
    public string Title { get; set; } = "";
    public string? Remark { get; set; }
    public Dictionary<string, int> Amounts { get; set; } = [];

    /// <summary>In an older save, the cloud key of the account that earned it, once another had taken its place.</summary>
    public string? Account { get; set; }
}
