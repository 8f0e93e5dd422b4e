using System.Text.Json.Serialization;

namespace Lexora.Content;

/// <summary>A crossword as the level files hold it. Type 0 means that its words have places on a board.</summary>
public sealed record CrosswordLevel(
    [property: JsonPropertyName("m")] int Id,
    [property: JsonPropertyName("n")] int Rows,
    [property: JsonPropertyName("o")] int Columns,
    [property: JsonPropertyName("p")] int Type,
    [property: JsonPropertyName("q")] string Wheel,
    [property: JsonPropertyName("r")] IReadOnlyList<PlacedWord> Words)
{
    public const int LongestSide = 11;

    const double LeastFilledShare = 0.38;

    public int CellCount() => Words.SelectMany(word => word.Cells()).Distinct().Count();

    public bool IsCompact() => CellCount() >= LeastFilledShare * Rows * Columns;

    public bool HasCoins() => Words.Any(word => word.PaysCoins == 1);

    /// <summary>The same text for two levels that have the same words in the same places.</summary>
    public string BoardKey() =>
        string.Join(' ', Words.Select(word => $"{word.Text}{word.Direction},{word.Row},{word.Column}").Order());

    /// <summary>The positions in the word of the letters that no other word crosses.</summary>
    public IEnumerable<int> UncrossedLetters(PlacedWord word)
    {
        var others = Words.Where(other => other.Text != word.Text).SelectMany(other => other.Cells()).ToHashSet();
        return Enumerable.Range(0, word.Text.Length).Where(index => !others.Contains(word.CellAt(index)));
    }
}
