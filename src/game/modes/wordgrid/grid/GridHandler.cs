namespace Quillory;

/// <summary>
/// The board of the word grid: it shows the level's saved board as tiles, and reports the straight lines that the player traces.
/// It judges nothing. Row 0 is the bottom row. The saved board changes at once, and the tiles follow.
/// </summary>
public sealed partial class GridHandler : UIVellBehaviour
{
    public static readonly Vector2 PanelSize = new(Look.PanelWidth, 880);

    const string LogTag = nameof(GridHandler);
    const int PooledAhead = 15;

    static readonly Box Shadow = new(Color.Clear, Box.Round) { Shadow = new(0, 5, Palette.Night.WithAlpha(0.45f)) };

    readonly Node gridContainer = new("grid_container");
    readonly Node tileShadowContainer = new("tile_shadow_container");
    readonly ObjPool letterTilePool;
    readonly ObjPool tileShadowPool;
    readonly List<Node> gridShadow = [];

    /// <summary>As large as the board for which the tiles were sized; a renewed board may use only part of it.</summary>
    GridLetterTile?[,] grid = new GridLetterTile?[0, 0];

    GridGeometry geometry;
    LevelSaveData? activeLevelSaveData;

    /// <summary>The entry of the board, or its latest collapse.</summary>
    Routine? movement;

    public GridHandler()
    {
        letterTilePool = new(() => new GridLetterTile(), PooledAhead, gridContainer);
        tileShadowPool = new(() => new Image(Shadow).Sized(GridLetterTile.Side * 0.9f, 14), PooledAhead, tileShadowContainer);
    }

    /// <summary>A renewal is under way, from the request for a board until its tiles have arrived. The view sets it.</summary>
    public bool IsShuffling { get; set; }

    /// <summary>Every tile is where the saved board says.</summary>
    public bool IsSettled => !IsShuffling && movement is not { IsRunning: true };

    /// <summary>The cells that have a tile, from the bottom left.</summary>
    IEnumerable<((int Row, int Col) Cell, GridLetterTile Tile)> Cells =>
        from row in Enumerable.Range(0, grid.GetLength(0))
        from col in Enumerable.Range(0, grid.GetLength(1))
        where grid[row, col] is not null
        select ((row, col), grid[row, col]);

    List<GridLetterTile> Tiles => [.. Cells.Select(entry => entry.Tile)];

    /// <summary>Lets the saved board fall in. Its tiles cannot be traced until the view allows it.</summary>
    public void Setup(LevelSaveData levelSaveData, BoardData board)
    {
        Clear(fromShuffle: false);
        activeLevelSaveData = levelSaveData;
        SetupGrid(board);
        GridEnterAnim();
    }

    public void Clear(bool fromShuffle)
    {
        ClearSelection();
        letterTilePool.ReturnAllObjectsToPool();
        ClearShadows();
        (grid, geometry) = (new GridLetterTile?[0, 0], default);
        if (fromShuffle)
            return;
        StopAllRoutines();
        (activeLevelSaveData, IsShuffling) = (null, false);
    }

    public void NotifyLevelCompleted()
    {
        activeLevelSaveData = null;
        ClearShadows();
    }

    /// <summary>Runs the action now, or else as soon as the tiles have stopped moving.</summary>
    public void WhenSettled(Action action)
    {
        if (IsSettled)
            action();
        else
            StartRoutine(RunWhenSettled(action));
    }

    public GridLetterTile? GetLetterTile((int Row, int Col) cell) =>
        (uint)cell.Row < grid.GetLength(0) && (uint)cell.Col < grid.GetLength(1) ? grid[cell.Row, cell.Col] : null;

    /// <summary>In the order given, without the blank cells.</summary>
    public List<GridLetterTile> GetLetterTiles(IEnumerable<(int Row, int Col)> cells) =>
        [.. cells.Select(GetLetterTile).OfType<GridLetterTile>()];

    /// <summary>Where each tile stands on the canvas.</summary>
    public List<Rect> LetterAreas => GuideAreas.Of(Tiles, _ => true, tile => tile.Node.CanvasRect);

    public void SetAllTileInteractable(bool isInteractable) => Tiles.ForEach(tile => tile.IsInteractable = isInteractable);

    public void SetAllTileMask(bool showMask) => Tiles.ForEach(tile => tile.SetMask(showMask));

    public void SetAllTileParticleRenderLayer(int? layer) => Tiles.ForEach(tile => tile.SetTileParticleRenderLayer(layer));

    public void SetAllTileParticleDown() => Tiles.ForEach(tile => tile.HideHint());

    /// <param name="flag">False lifts the board above the shade of a guide.</param>
    public void SetGridInitialOrderPos(bool flag) => Node.SortingOrder = flag ? null : GridDepth.GuidedBoard;

    public void StopAllTilesFallAnim()
    {
        StopAllRoutines();
        Tiles.ForEach(tile => tile.KillTweens());
    }

    /// <summary>Sends a search's light to a letter of the word, wherever the word lies once the tiles have stopped.</summary>
    public void ShowHint(string word, int letterIndex, bool animate, Element? searchTool) => WhenSettled(() =>
    {
        if (activeLevelSaveData?.SelectableWords.Find(place => place.word == word) is { } place)
            GetLetterTile(place.CellOf(letterIndex))?.ShowHint(animate, searchTool);
    });

    /// <summary>Hints are saved by word, so they follow it through drops and renewals, and hide while it is not straight.</summary>
    public void UpdateTileHints(bool animate) => WhenSettled(() => PlaceHints(animate));

    protected override void BuildLayout() =>
        this.Sized(PanelSize.X, PanelSize.Y).Containing(tileShadowContainer.Stretched(), gridContainer.Stretched());

    IEnumerator<Wait> RunWhenSettled(Action action)
    {
        yield return Wait.Until(() => IsSettled);
        action();
    }

    void PlaceHints(bool animate)
    {
        if (activeLevelSaveData is not { tileHints.Count: > 0 } saved)
            return;

        var hinted = saved.SelectableWords
            .SelectMany(place => saved.tileHints.GetValueOrDefault(place.word, []).Select(place.CellOf)).ToHashSet();
        foreach (var (cell, tile) in Cells)
        {
            if (!hinted.Contains(cell))
                tile.HideHint();
            else if (!tile.IsHintDisplayed)
                tile.ShowHint(animate);
        }
    }

    void SetupGrid(BoardData board)
    {
        (grid, geometry) = (new GridLetterTile?[board.rows, board.cols], GridGeometry.Fit(board, Node.Size));
        Log.DebugLog(LogTag, $"预制体实际大小:{new Vector2(geometry.TileSize)}");
        foreach (var cell in board.LetterCells())
        {
            var tile = letterTilePool.GetObject<GridLetterTile>().Scaled(geometry.TileSize / GridLetterTile.Side);
            (tile.Node.Position, tile.IsInteractable) = (geometry.GetCellPosition(cell), false);
            tile.Setup(board.LetterAt(cell));
            tile.SetMask(false);
            tile.SetTileParticleRenderLayer(null);
            Put(tile, cell);
        }

        SetIndex();
        PlaceHints(animate: false);
    }

    void Put(GridLetterTile tile, (int Row, int Col) cell) =>
        grid[cell.Row, cell.Col] = tile.Named($"Cell_{cell.Row}_{cell.Col}_{tile.Letter}");

    /// <summary>Each row is drawn over the one below it.</summary>
    void SetIndex()
    {
        Log.DebugLog(LogTag, "正在调整面板单元格层级");
        Tiles.ForEach(tile => tile.Node.BringToFront());
    }

    void RebuildShadows()
    {
        ClearShadows();
        foreach (var (_, tile) in Cells.Where(entry => entry.Cell.Row == 0))
        {
            var shadow = tileShadowPool.GetObject();
            shadow.KillTweens();
            gridShadow.Add(shadow.On(Anchor.Bottom, tile.Position.X).Scaled(geometry.TileSize / GridLetterTile.Side).Faded(1));
        }
    }

    void ClearShadows()
    {
        gridShadow.Clear();
        tileShadowPool.ReturnAllObjectsToPool();
    }
}
