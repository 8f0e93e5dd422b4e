namespace Quillory;

/// <summary>The two words of the first daily puzzle's guide, a bonus word that stands on a puzzle word, and their fixed cells.</summary>
public static class DailyGuideWords
{
    public static readonly SelectableWord Bonus = new("USE", 0, 3, isVertical: true, isReversed: false);
    public static readonly SelectableWord Puzzle = new("QUIP", 0, 2, isVertical: false, isReversed: false);

    static IEnumerable<((int Row, int Col) Cell, char Letter)> Letters =>
        Bonus.Cells.Zip(Bonus.word).Union(Puzzle.Cells.Zip(Puzzle.word));

    public static bool AreIn(LevelData level) => level.IsWordInLevel(Puzzle.word)
        && !level.IsWordInLevel(Bonus.word)
        && Bonus.word.All(letter => level.WordSet.Any(word => word.Contains(letter)));

    /// <summary>Letters are only exchanged, so every fixed cell must hold one already.</summary>
    public static bool FitOn(BoardData data) => Letters.All(place => data.LetterAt(place.Cell) != BoardData.Empty);

    /// <summary>Exchanges letters until both words lie on their cells.</summary>
    public static void SwapGridTile(BoardData data)
    {
        foreach (var ((row, col), letter) in Letters)
        {
            var from = data.LetterCells().First(cell => data.LetterAt(cell) == letter);
            (data.board[from.Row][from.Col], data.board[row][col]) = (data.board[row][col], letter);
        }
    }
}
