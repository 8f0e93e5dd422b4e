namespace Quillory;

/// <summary>Chooses the letters that hints reveal.</summary>
public static class HintPicker
{
    /// <summary>The hidden letter nearest to the start of a word; of several, that of the earliest word.</summary>
    public static (WordData Word, int Index)? PickLetter(ActiveLevel level) => level.levelData.Words
        .Select(word => (Word: word, Index: GetHintIndex(level, word)))
        .Where(hint => hint.Index >= 0)
        .OrderBy(hint => hint.Index)
        .Cast<(WordData, int)?>().FirstOrDefault();

    /// <summary>The word's first hidden letter, or -1.</summary>
    public static int GetHintIndex(ActiveLevel level, WordData word) =>
        level.IsFoundLevelWord(word.Word) ? -1 : word.Cells.ToList().FindIndex(level.IsHidden);

    /// <summary>Random hidden cells; those that start a word are used up first.</summary>
    public static List<(int Row, int Col)> PickCells(ActiveLevel level, int numberOfHints)
    {
        var hidden = level.levelData.Words.SelectMany(word => word.Cells).Distinct().Where(level.IsHidden).ToList();
        Rng.Shuffle(hidden);
        return [.. hidden.OrderByDescending(cell => IsFirstCharCell(cell.Row, cell.Col, level.Board())).Take(numberOfHints)];
    }

    public static bool IsFirstCharCell(int row, int col, BoardData board)
    {
        bool Has(int r, int c) => board.LetterAt((r, c)) != BoardData.Empty;

        return (row, col) == (0, 0) || (!Has(row, col - 1) && Has(row, col + 1)) || (!Has(row - 1, col) && Has(row + 1, col));
    }
}
