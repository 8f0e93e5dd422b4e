namespace Quillory;

/// <summary>One level without a board as a level file stores it.</summary>
public sealed class CrushWordEntity
{
    /// <summary>The id; in a daily file also the day key, and in a backup file the number of the level to replace.</summary>
    public int m { get; set; }

    /// <summary>The letters of the wheel, or the clue of a word grid.</summary>
    public string q { get; set; } = "";

    /// <summary>The answers.</summary>
    public List<string> r { get; set; } = [];
}
