namespace Quillory;

/// <summary>Several kinds of reward, for the multi collect popup or a bundle's thank-you popup.</summary>
public class MultiRewardEntity : RewardRecord
{
    /// <summary>The rewards as text, for analytics.</summary>
    public string? SubTitle { get; set; }

    public Dictionary<string, int> Rewards { get; set; } = [];

    /// <summary>The purchase that gave it also removed the adverts.</summary>
    public bool RemoveAds { get; set; }

    /// <summary>The collect popup's headline.</summary>
    public string Message { get; set; } = "CONGRATULATIONS";

    /// <summary>Runs just before the collect popup closes, a moment after the credit.</summary>
    public Action? CollectAction { get; set; }

    public override Dictionary<string, int> Amounts => new(Rewards);

    protected override string Summary => SubTitle ?? base.Summary;
}
