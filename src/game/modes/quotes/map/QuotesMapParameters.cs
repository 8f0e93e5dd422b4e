namespace Quillory;

/// <summary>The input of the quotes map after a level.</summary>
public sealed class QuotesMapParameters
{
    /// <summary>The level was completed for the first time, so the map moves on.</summary>
    public bool CompletedNewLevel { get; set; }

    public bool CompletedLevel { get; set; }

    /// <summary>The gift that the level has earned. It is owed from the last word on; the map only presents it.</summary>
    public SingRewardEntity? Gift { get; set; }
}
