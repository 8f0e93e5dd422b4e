namespace Quillory;

/// <summary>A leaderboard. The member's name is also its name in the remote database.</summary>
public enum LeaderboardType
{
    Global,
    Weekly,
    Friends,
}
