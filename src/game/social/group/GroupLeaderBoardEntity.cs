namespace Quillory;

/// <summary>One row of a competition's board.</summary>
public sealed class GroupLeaderBoardEntity
{
    /// <summary>Counted from 1; 0 until the board is ranked.</summary>
    public int Rank { get; set; }

    /// <summary>A player's cloud key, or a rival's id.</summary>
    public string Id { get; set; } = "";

    public string? Name { get; set; }

    /// <summary>A picture's address, or the name of a built-in avatar.</summary>
    public string? Image { get; set; }

    public int Score { get; set; }

    /// <summary>One of the <see cref="VirtualRivals"/>.</summary>
    public bool IsVirtual { get; set; }
}
