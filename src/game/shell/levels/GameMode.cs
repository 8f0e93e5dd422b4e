namespace Quillory;

/// <summary>Whether the player plays freely or is guided by a tutorial.</summary>
public enum GameMode
{
    Normal = 0,
    Guid = 1,
}
