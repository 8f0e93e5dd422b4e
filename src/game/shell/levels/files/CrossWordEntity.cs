namespace Quillory;

/// <summary>One answer of a crossword level as a level file stores it.</summary>
public sealed class CrossWordEntity
{
    /// <summary>The word.</summary>
    public string c { get; set; } = "";

    /// <summary>1 when it runs down; anything else is across.</summary>
    public int d { get; set; }

    /// <summary>The row of its first letter.</summary>
    public int e { get; set; }

    /// <summary>The column of its first letter.</summary>
    public int f { get; set; }

    /// <summary>1 when finding it pays coins.</summary>
    public int g { get; set; }

    /// <summary>The positions, inside the word, of the letters that carry a coin.</summary>
    public int[]? h { get; set; }
}
