namespace Quillory;

/// <summary>Takes a found word off a board: the letters above it drop, and the columns close over any that emptied.</summary>
public static class BoardGravity
{
    /// <summary>One letter's way. Done in the order given, no move lands on a cell that is still taken.</summary>
    public readonly record struct Move((int Row, int Col) From, (int Row, int Col) To);

    /// <summary>Leaves the board in its final state, and tells the two waves of moves that lead there.</summary>
    public static (List<Move> Drops, List<Move> Shifts) RepositionTiles(BoardData data, IReadOnlyList<(int Row, int Col)> word)
    {
        foreach (var (row, col) in word)
            data.board[row][col] = BoardData.Empty;

        var (startRow, endRow) = (word.Min(cell => cell.Row), word.Max(cell => cell.Row));
        var drops = word.Select(cell => cell.Col).Distinct().Order()
            .SelectMany(col => MoveRun(data, endRow + 1, col, startRow - endRow - 1, 0)).ToList();
        return (drops, startRow == 0 ? ShiftTiles(data) : []);
    }

    /// <summary>Closes towards the side with more free columns, which keeps the heap near the middle.</summary>
    static List<Move> ShiftTiles(BoardData data)
    {
        var used = Enumerable.Range(0, data.cols).Where(col => data.board[0][col] != BoardData.Empty).ToList();
        if (used.Count == 0)
            return [];

        var colInc = used[0] < data.cols - 1 - used[^1] ? -1 : 1;
        if (colInc < 0)
            used.Reverse();
        return [.. used.Index()
            .Select(column => (Col: column.Item, Shift: used[0] + column.Index * colInc - column.Item))
            .Where(column => column.Shift != 0)
            .SelectMany(column => MoveRun(data, 0, column.Col, 0, column.Shift))];
    }

    /// <summary>Moves the letters of a column from a row up to its top.</summary>
    static List<Move> MoveRun(BoardData data, int startRow, int col, int rowStep, int colStep)
    {
        var moves = new List<Move>();
        for (var row = startRow; row < data.rows && data.board[row][col] != BoardData.Empty; row++)
        {
            (data.board[row + rowStep][col + colStep], data.board[row][col]) = (data.board[row][col], BoardData.Empty);
            moves.Add(new((row, col), (row + rowStep, col + colStep)));
        }

        return moves;
    }
}
