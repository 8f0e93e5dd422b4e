namespace Quillory;

/// <summary>Where a game view stands in the course of a level.</summary>
public enum GameState
{
    None = 0,
    Playing = 1,
    End = 2,
    Pause = 3,
}
