namespace Quillory;

/// <summary>The input of the level-complete screen.</summary>
public sealed class LevelCompletedData
{
    public required ActiveLevel Level { get; set; }

    public bool IsFirstCompleted { get; set; }

    public bool IsLastLevel { get; set; }

    public List<string> FoundWords { get; set; } = [];

    /// <summary>The day's score, 0 to 3; daily levels only.</summary>
    public int DailyPuzzleStar { get; set; }
}
