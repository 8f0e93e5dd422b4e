namespace Quillory;

/// <summary>One kind of reward for the collect popup, which may offer to double it for a video.</summary>
public class SingRewardEntity : RewardRecord
{
    public bool EnableDouble { get; set; }
    public string RewardType { get; set; } = "";

    /// <summary>The popup raises it when the doubling video pays.</summary>
    public int RewardQuantity { get; set; }

    /// <summary>The popup's headline.</summary>
    public string Message { get; set; } = "CONGRATULATIONS";

    /// <summary>The analytics remark of the doubling.</summary>
    public string? DoubleRewrdInstruction { get; set; }

    /// <summary>Runs just before the popup closes, a moment after the credit.</summary>
    public Action? CollectAction { get; set; }

    public override Dictionary<string, int> Amounts => new() { [RewardType] = RewardQuantity };
}
