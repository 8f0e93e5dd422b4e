namespace Quillory;

/// <summary>The input of the game screen: what to play and who asked.</summary>
public sealed class GameParameters
{
    public GameCategory Category { get; set; } = GameCategory.Cross;

    public PlayMode PlayMode { get; set; }

    /// <summary>The level to play; null means the next level of its source.</summary>
    public LevelData? Data { get; set; }

    /// <summary>The id of the page that opened the game.</summary>
    public string? Source { get; set; }
}
