namespace Quillory;

/// <summary>A member of the group leaderboard, as the remote database holds it.</summary>
public sealed class GroupLeaderboardDTO
{
    /// <summary>The member's cloud key.</summary>
    public string Id { get; set; } = "";
    public string? Name { get; set; }

    /// <summary>A picture's address, or the name of a built-in avatar.</summary>
    public string? Image { get; set; }

    /// <summary>When the member's competition began, in UTC.</summary>
    public DateTime StartTime { get; set; }
}
