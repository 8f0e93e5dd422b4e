namespace Nimbro.Ads;

/// <summary>What a rewarded video pays and who asked for it. The asker sets the reward, never the network.</summary>
public class RewardInfo
{
    /// <summary>The network that paid; set once the reward has been earned.</summary>
    public AdContext? AdContext { get; set; }

    public string PlacementName { get; set; } = "";
    public string RewardName { get; set; } = "";

    /// <summary>The id of the page that asked.</summary>
    public string Source { get; set; } = "";

    /// <summary>A reward kind, or a word of the asker's own such as "Lottery".</summary>
    public string RewardType { get; set; } = "";

    public int RewardAmount { get; set; }
}
