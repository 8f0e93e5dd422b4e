namespace Quillory;

/// <summary>The kind of puzzle. The names appear in level folders and save keys.</summary>
public enum GameCategory
{
    /// <summary>The word grid.</summary>
    Crush = 0,

    /// <summary>The crossword.</summary>
    Cross = 1,

    Connect = 2,
    Quotes = 3,
}
