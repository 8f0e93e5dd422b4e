namespace Quillory;

/// <summary>The saved letters of a crossword in play.</summary>
public static class CrosswordGrid
{
    public static BoardData Board(this ActiveLevel level) => level.levelSaveData.boardData ?? new();

    public static bool IsHidden(this ActiveLevel level, (int Row, int Col) cell) => level.Board().LetterAt(cell) == BoardData.Blank;

    public static void PlaceLetterOnCharacterGrid(this ActiveLevel level, WordData word, int letterIndex)
    {
        var (row, col) = word.CellOf(letterIndex);
        level.Board().board[row][col] = word.Word[letterIndex];
    }

    public static void PlaceWordOnCharacterGrid(this ActiveLevel level, WordData word)
    {
        for (var i = 0; i < word.Word.Length; i++)
            level.PlaceLetterOnCharacterGrid(word, i);
    }

    /// <summary>Records the word as found if all its letters show. True only the first time, so that it scores once.</summary>
    public static bool CheckIsFoundWord(this ActiveLevel level, WordData word)
    {
        if (level.IsFoundLevelWord(word.Word) || word.Cells.Any(level.IsHidden))
            return false;
        level.FoundLevelWord(word.Word);
        return true;
    }

    /// <summary>Records the words that cross this one and have just become complete, in the order of its letters.</summary>
    public static List<WordData> CheckForFoundWords(this ActiveLevel level, WordData word) =>
    [
        .. word.Cells.Select(cell => level.levelData.GetLevelWordData(!word.IsVerticalOnBoard, cell.Row, cell.Col))
            .OfType<WordData>().Where(level.CheckIsFoundWord),
    ];
}
