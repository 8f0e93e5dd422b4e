namespace Quillory;

/// <summary>The saved form of a reward that has been earned and not yet credited.</summary>
sealed class PendingReward
{
    public string Title { get; set; } = "";
    public string? Remark { get; set; }
    public Dictionary<string, int> Amounts { get; set; } = [];

    /// <summary>The cloud key of the account that earned it, once another account has taken its place on the device.</summary>
    public string? Account { get; set; }
}
