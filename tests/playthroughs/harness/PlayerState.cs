namespace Lexora.Playthroughs;

/// <summary>The player's numbers and, during a level, its letters and words.</summary>
public sealed record PlayerState(int Coins, int Passed, int Score, int? Level, string? Letters)
{
    public string Theme { get; init; } = "";

    public string[] Words { get; init; } = [];

    public string[] Found { get; init; } = [];
}
