/*
 * Replaces the shown board in a single routine, which waits out any entry or collapse before it
 * touches a tile. ShuffleBoard reuses the tiles when the new board fits in the present grid;
 * otherwise Rebuild returns them to the pool and makes a new grid. The view sets IsShuffling
 * beforehand, and input and WhenSettled actions wait until the routine clears it as its last step.
 */
namespace Quillory;

// A renewed board has the same letters. Where it fits, the tiles swing to their new cells; else they swirl in and out again.
public sealed partial class GridHandler
{
    const float ShrinkSeconds = 0.45f;
    const float SwirlSeconds = 0.5f;
    const float SwirlBend = 0.75f;

    /// <summary>Shows the board, which is the saved one by now, and then ends <see cref="IsShuffling"/>.</summary>
    public void NotifyRenewBoard(BoardData board) => StartRoutine(WaitForMovesThenShuffle(board));

    IEnumerator<Wait> WaitForMovesThenShuffle(BoardData board)
    {
        Log.Info(LogTag, $"面板行数:{grid.GetLength(0)},面板列数:{grid.GetLength(1)},数据行数:{board.rows},数据列数:{board.cols}");
        if (movement is { IsRunning: true })
            yield return Wait.For(movement);

        ClearSelection();
        ClearShadows();
        SetAllTileInteractable(false);
        var fits = board.rows <= grid.GetLength(0) && board.cols <= grid.GetLength(1);
        yield return Wait.For(fits ? WaitForMoves(ShuffleBoard(board)) : Rebuild(board));

        // Called directly, since UpdateTileHints would wait for IsSettled, which stays false until
        // IsShuffling is cleared below.
        PlaceHints(animate: false);
        SetIndex();
        SetAllTileInteractable(true);
        RebuildShadows();
        IsShuffling = false;
    }

    List<Tween> ShuffleBoard(BoardData board)
    {
        // Each tile is used once, so the board may not ask for more of a letter than the grid
        // holds: an unknown letter makes the lookup throw, and a surplus one makes Dequeue throw.
        var tiles = Tiles.GroupBy(tile => tile.Letter).ToDictionary(group => group.Key, group => new Queue<GridLetterTile>(group));
        Array.Clear(grid);
        geometry = geometry with { Cols = board.cols };

        var arcs = new List<Tween>();
        foreach (var cell in board.LetterCells())
        {
            var (tile, target) = (tiles[board.LetterAt(cell)].Dequeue(), geometry.GetCellPosition(cell));
            tile.HideHint();
            Put(tile, cell);
            if (tile.Position != target)
                arcs.Add(tile.TileAnim(target));
        }

        return arcs;
    }

    IEnumerator<Wait> Rebuild(BoardData board)
    {
        Log.Warn(LogTag, "刷新后数据行数大于面板行数或数据列数大于面板列数,需要重新生成布局");
        CommHelper.PlayAudio(ResPath.BonusFull);
        yield return Wait.For(WaitForMoves(Tiles.ConvertAll(GridAnimDisappear)));
        // With false, Clear would stop all routines, this one included, and forget the level data.
        Clear(fromShuffle: true);
        SetupGrid(board);
        yield return Wait.For(WaitForMoves(Tiles.ConvertAll(GridAnimAppear)));
    }

    static Tween GridAnimDisappear(GridLetterTile tile)
    {
        tile.Rest();
        tile.ScaleTo(0, ShrinkSeconds);
        // The way leads to position (0, 0), and this 0.5 second tween outlasts the 0.45 second
        // shrink, so waiting for it covers both.
        return Swirl(tile, -tile.Position);
    }

    static Tween GridAnimAppear(GridLetterTile tile)
    {
        tile.At(0, 0).ScaleTo(0, SwirlSeconds).From();
        return Swirl(tile, tile.Position).OnComplete(tile.Rest);
    }

    /// <summary>
    /// A way of (300, 400) is 500 long and so bends 375 aside.
    /// </summary>
    static Tween Swirl(GridLetterTile tile, Vector2 way) => Swerve.Along(tile, way, way.Length() * SwirlBend, SwirlSeconds);
}
