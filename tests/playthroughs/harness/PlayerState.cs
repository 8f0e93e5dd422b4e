namespace Lexora.Playthroughs;

/// <summary>The player's numbers and, during a level, its letters and words.</summary>
public sealed record PlayerState(int Coins, int Passed, int Score, int? Level, string? Letters)
{
    public string Theme { get; init; } = "";

    public int PassedQuotes { get; init; }

    public string[] Words { get; init; } = [];

    public string[] Found { get; init; } = [];

    public string[] Unfound => [.. Words.Except(Found)];

    /// <summary>A word grid's rows from the top, with a dot for an empty cell.</summary>
    public string[] Board { get; init; } = [];

    /// <summary>The unfound words that a finger could trace on the word grid right now; null in any other game.</summary>
    public string[]? Traceable { get; init; }
}
