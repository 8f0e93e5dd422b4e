namespace Quillory;

/// <summary>
/// The characters of a board, as <c>board[row][column]</c>. Row 0 is the top of a crossword and the bottom of a word grid.
/// The member names are those of the saved JSON.
/// </summary>
public sealed class BoardData
{
    /// <summary>Where the board has no cell.</summary>
    public const char Empty = '\0';

    /// <summary>A crossword cell whose letter is not shown yet.</summary>
    public const char Blank = ' ';

    public int rows { get; set; }

    public int cols { get; set; }

    public List<List<char>> board { get; set; } = [];

    public static BoardData CreateEmpty(int rows, int cols) => new()
    {
        rows = rows,
        cols = cols,
        board = [.. Enumerable.Range(0, rows).Select(_ => Enumerable.Repeat(Empty, cols).ToList())],
    };

    /// <summary><see cref="Empty"/> also beyond the edges.</summary>
    public char LetterAt((int Row, int Col) cell) => board.ElementAtOrDefault(cell.Row)?.ElementAtOrDefault(cell.Col) ?? Empty;

    /// <summary>The cells that are not empty, row by row.</summary>
    public IEnumerable<(int Row, int Col)> LetterCells() =>
        from row in Enumerable.Range(0, rows)
        from col in Enumerable.Range(0, cols)
        where board[row][col] != Empty
        select (row, col);

    public bool SameAs(BoardData other) =>
        rows == other.rows && board.Zip(other.board).All(pair => pair.First.SequenceEqual(pair.Second));

    public BoardData Clone() => new() { rows = rows, cols = cols, board = [.. board.Select(row => row.ToList())] };
}
