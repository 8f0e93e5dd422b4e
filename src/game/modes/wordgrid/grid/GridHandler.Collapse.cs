/*
 * Takes a found word's tiles off the board and moves the rest in two waves, kept under movement so
 * that IsSettled stays false until the last shift has ended.
 */
namespace Quillory;

// The tiles follow the board's gravity: first the drops, and when they have ended, the shifts.
public sealed partial class GridHandler
{
    public void NotifyWordFound(List<(int Row, int Col)> gridCellPositions)
    {
        if (activeLevelSaveData?.boardData is not { } board)
            return;

        foreach (var (row, col) in gridCellPositions)
        {
            grid[row, col]?.Named(nameof(GridLetterTile)).Remove(ObjPool.ReturnObjectToPool);
            grid[row, col] = null;
        }

        var (drops, shifts) = BoardGravity.RepositionTiles(board, gridCellPositions);
        movement = StartRoutine(WaitForDropThenShiftTiles(drops, shifts));
    }

    static IEnumerator<Wait> WaitForMoves(List<Tween> moves)
    {
        while (moves.Exists(move => move.IsActive))
            yield return Wait.EndOfFrame;
    }

    IEnumerator<Wait> WaitForDropThenShiftTiles(List<BoardGravity.Move> drops, List<BoardGravity.Move> shifts)
    {
        yield return Wait.For(WaitForMoves(drops.ConvertAll(MoveTile)));
        // Shadows stand under row 0 and do not follow sliding tiles, so they go before the shifts
        // and come back after them.
        if (shifts.Count > 0)
            ClearShadows();
        yield return Wait.For(WaitForMoves(shifts.ConvertAll(MoveTile)));
        RebuildShadows();
    }

    /// <summary>
    /// Needs the moves in an order that vacates a cell before refilling it: (2,0) to (1,0) must
    /// precede (3,0) to (2,0), or the upper tile overwrites the lower one in grid.
    /// </summary>
    Tween MoveTile(BoardGravity.Move move)
    {
        var tile = GetLetterTile(move.From) ?? throw new InvalidOperationException($"There is no tile at {move.From}.");
        grid[move.From.Row, move.From.Col] = null;
        Put(tile, move.To);
        return tile.Move(geometry.GetCellPosition(move.To));
    }
}
