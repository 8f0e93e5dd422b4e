namespace Quillory;

/// <summary>Fixes words to given cells of a board by exchanging its letters, as the first daily puzzle's guide does.</summary>
public static class DailyGuideWords
{
    /// <summary>Letters are only exchanged, so every fixed cell must hold one already.</summary>
    public static bool FitOn(BoardData data, IReadOnlyDictionary<string, List<(int Row, int Col)>> wordCells) =>
        Places(wordCells).All(place => data.LetterAt(place.Cell) != BoardData.Empty);

    /// <summary>
    /// Word by word and letter by letter, takes the letter from the first cell that holds it, row by row from the bottom,
    /// and leaves alone the cells already fixed. A letter that the board lacks, or a cell without a letter, is skipped.
    /// </summary>
    public static void SwapGridTile(BoardData data, IReadOnlyDictionary<string, List<(int Row, int Col)>> wordCells)
    {
        HashSet<(int Row, int Col)> fixedCells = [];
        foreach (var (cell, letter) in Places(wordCells))
        {
            var held = data.LetterAt(cell);
            if (held == BoardData.Empty)
                continue;
            if (held != letter)
            {
                if (TakeFrom(data, letter, fixedCells) is not { } from)
                    continue;
                (data.board[from.Row][from.Col], data.board[cell.Row][cell.Col]) = (held, letter);
            }

            fixedCells.Add(cell);
        }
    }

    static (int Row, int Col)? TakeFrom(BoardData data, char letter, HashSet<(int Row, int Col)> fixedCells) =>
        data.LetterCells().Where(cell => data.LetterAt(cell) == letter && !fixedCells.Contains(cell))
            .Select(cell => ((int Row, int Col)?)cell).FirstOrDefault();

    static IEnumerable<((int Row, int Col) Cell, char Letter)> Places(IReadOnlyDictionary<string, List<(int Row, int Col)>> wordCells) =>
        wordCells.SelectMany(entry => entry.Value.Zip(entry.Key));
}
