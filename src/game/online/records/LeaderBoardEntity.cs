namespace Nimbro.Model;

/// <summary>One row of the global, weekly or friends leaderboard.</summary>
public sealed class LeaderBoardEntity
{
    /// <summary>The player's cloud key.</summary>
    public string UserId { get; set; } = "";
    public AccountType AccountType { get; set; }
    public string? Name { get; set; }

    /// <summary>A picture's address, or the name of a built-in avatar.</summary>
    public string? HeadImage { get; set; }
    public int Score { get; set; }
    public int Level { get; set; }
    public int Coins { get; set; }

    /// <summary>Counted from 1; -1 on the player's own row when it has no position.</summary>
    public long Rank { get; set; }

    public LeaderBoardEntity Copy() => (LeaderBoardEntity)MemberwiseClone();

    public override string ToString() =>
        $"UserId:{UserId},Name:{Name},Rank:{Rank},HeadImage:{HeadImage},Score:{Score},Level:{Level},Coins:{Coins}";
}
