using System.Text.Json.Serialization;

namespace Lexora.Content;

/// <summary>An answer on a crossword board. A coin word has <c>PaysCoins</c> 1 and lists the letters that carry coins.</summary>
public sealed record PlacedWord(
    [property: JsonPropertyName("c")] string Text,
    [property: JsonPropertyName("d")] int Direction,
    [property: JsonPropertyName("e")] int Row,
    [property: JsonPropertyName("f")] int Column,
    [property: JsonPropertyName("g"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] int PaysCoins = 0,
    [property: JsonPropertyName("h"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int[]? Coins = null)
{
    public const int Across = 0;
    public const int Down = 1;

    /// <summary>The cell of a letter; the index may lie before or beyond the word.</summary>
    public (int Row, int Column) CellAt(int index) => Direction == Down ? (Row + index, Column) : (Row, Column + index);

    public IEnumerable<(int Row, int Column)> Cells() => Enumerable.Range(0, Text.Length).Select(CellAt);
}
