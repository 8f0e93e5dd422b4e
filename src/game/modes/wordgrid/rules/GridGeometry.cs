namespace Quillory;

/// <summary>Where the cells of a word grid lie, measured from the centre of its panel: columns centred, row 0 on the floor.</summary>
public readonly record struct GridGeometry(int Rows, int Cols, float TileSize, float PanelHeight)
{
    /// <summary>The largest tiles, up to their natural size, with which the board fits the panel.</summary>
    public static GridGeometry Fit(BoardData data, Vector2 panel) =>
        new(data.rows, data.cols, MathF.Min(GridLetterTile.Side, MathF.Min(panel.X / data.cols, panel.Y / data.rows)), panel.Y);

    /// <summary>The cells from the start towards the end. A slanting line snaps to the nearer axis, a diagonal to the row.</summary>
    public static IEnumerable<(int Row, int Col)> Line((int Row, int Col) start, (int Row, int Col) end)
    {
        var (rise, run) = (end.Row - start.Row, end.Col - start.Col);
        (rise, run) = Math.Abs(run) < Math.Abs(rise) ? (rise, 0) : (0, run);
        return Enumerable.Range(0, Math.Abs(rise + run) + 1)
            .Select(step => (start.Row + step * Math.Sign(rise), start.Col + step * Math.Sign(run)));
    }

    public Vector2 GetCellPosition((int Row, int Col) cell) =>
        new(TileSize * (cell.Col - (Cols - 1) / 2f), TileSize * (cell.Row + 0.5f) - PanelHeight / 2);

    /// <summary>Half-way between two cells, the lower or left one wins.</summary>
    public (int Row, int Col) GetClosestGridCell(Vector2 point)
    {
        var steps = (point - GetCellPosition((0, 0))) / TileSize;
        return (Math.Clamp((int)MathF.Ceiling(steps.Y - 0.5f), 0, Rows - 1), Math.Clamp((int)MathF.Ceiling(steps.X - 0.5f), 0, Cols - 1));
    }

    /// <summary>Null outside the board.</summary>
    public (int Row, int Col)? GetGridCellAt(Vector2 point)
    {
        var cell = GetClosestGridCell(point);
        var distance = Vector2.Abs(point - GetCellPosition(cell));
        return MathF.Max(distance.X, distance.Y) <= TileSize / 2 ? cell : null;
    }
}
