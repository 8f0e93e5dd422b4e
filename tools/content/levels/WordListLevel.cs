using System.Text.Json.Serialization;

namespace Lexora.Content;

/// <summary>A level without a board. Its clue is the theme of a word grid, or the wheel of a backup crossword.</summary>
public sealed record WordListLevel(
    [property: JsonPropertyName("m")] int Id,
    [property: JsonPropertyName("q")] string Clue,
    [property: JsonPropertyName("r")] IReadOnlyList<string> Words);
