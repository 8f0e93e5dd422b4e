namespace Quillory;

/// <summary>One crossword level as a level file stores it.</summary>
public sealed class CrossEntity
{
    /// <summary>The id; in the daily files also the day key.</summary>
    public int m { get; set; }

    /// <summary>Rows of the board.</summary>
    public int n { get; set; }

    /// <summary>Columns of the board.</summary>
    public int o { get; set; }

    /// <summary>The <see cref="LevelData.Type"/>.</summary>
    public int p { get; set; }

    /// <summary>The letters of the wheel.</summary>
    public string q { get; set; } = "";

    /// <summary>The answers.</summary>
    public List<CrossWordEntity> r { get; set; } = [];
}
