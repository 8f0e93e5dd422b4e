namespace Quillory;

/// <summary>A gift in the inbox, from the game's own rules or from an operator.</summary>
public sealed class SystemMessageEntity
{
    /// <summary>An id that has been collected is never offered again.</summary>
    public string Id { get; set; } = "";

    public string? Title { get; set; }

    public string? Describe { get; set; }

    public string RewardType { get; set; } = "";

    public int RewardQuantity { get; set; }

    /// <summary>Carried along, and never compared.</summary>
    public DateTime? BeginTime { get; set; }

    /// <summary>None for a gift that keeps.</summary>
    public DateTime? EndTime { get; set; }

    internal bool IsPayable => RewardQuantity > 0 && Quillory.RewardType.All.Contains(RewardType);
}
