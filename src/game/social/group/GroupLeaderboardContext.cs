namespace Quillory;

/// <summary>The saved state of the current or the last competition. Times are UTC.</summary>
public sealed class GroupLeaderboardContext
{
    /// <summary>Competitions opened so far.</summary>
    public int StartTimes { get; set; }

    public GroupLeaderBoardStatus Status { get; set; }

    /// <summary>The passed level at which the player began to rank.</summary>
    public int BeginLevel { get; set; }

    public int Score { get; set; }

    public int MyRank { get; set; } = 1;

    public DateTime BeginTime { get; set; }

    public DateTime EndTime { get; set; }

    public DateTime LasRenewTime { get; set; }

    /// <summary>The board has presented itself once in this competition.</summary>
    public bool HasPopup { get; set; }

    public bool HasReward { get; set; }

    /// <summary>The passed level at which the last competition ended.</summary>
    public int LastOverLevel { get; set; }
}
