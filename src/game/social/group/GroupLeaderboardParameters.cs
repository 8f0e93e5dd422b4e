namespace Quillory;

/// <summary>The configurable rules of the competition.</summary>
public sealed class GroupLeaderboardParameters
{
    /// <summary>The passed level from which there are competitions.</summary>
    public int StartLevel { get; set; }

    /// <summary>The length of a competition, in hours.</summary>
    public double ValidTime { get; set; }

    /// <summary>The rows of a full board: members, rivals and the player.</summary>
    public int TotalUsers { get; set; }

    /// <summary>Minutes for which a refreshed board counts as current.</summary>
    public int RenewInterval { get; set; }

    /// <summary>Levels to pass between the end of one competition and the next.</summary>
    public int LevelInterval { get; set; }
}
