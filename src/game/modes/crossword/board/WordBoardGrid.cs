/*
 * Lays out a level's crossword from two pools: plain slots, one for each grid position, and letter
 * cells, created only where a word passes. Initialize must run before Setup, which clears the old
 * board, sizes the grid, fills the slots, places the words and then restores found words and the
 * last-word highlight. The lookup methods all go through wordBoardCells, which is empty before the
 * first Setup and after Clear.
 */
namespace Quillory;

/// <summary>The crossword: equal square cells, as large as the board's rectangle allows and centred in it.</summary>
public sealed class WordBoardGrid : WordBoard
{
    const float MaxCellSize = 200;
    const float CellSpacing = 10;
    const float TightSpacing = 5;
    /// <summary>
    /// From 9 rows on, the gap drops from 10 to 5 to leave more room for the letters.
    /// </summary>
    const int MostRoomyRows = 8;
    const float GrowSeconds = 1;
    const int PreparedCells = 9;

    readonly Grid boardContainer = new(1, Vector2.One);
    ObjPool? cellPlacementPool;
    ObjPool? wordBoardCellPool;

    /// <summary>By row and column; null where no word passes.</summary>
    public WordBoardCell?[,] wordBoardCells { get; private set; } = new WordBoardCell?[0, 0];

    public IEnumerable<WordBoardCell> Cells => wordBoardCells.OfType<WordBoardCell>();

    /// <summary>
    /// Takes the gaps off each side, divides by the number of cells and keeps the smaller result,
    /// capped at 200. With 10 rows, 8 columns, a room of 1000 by 1000 and spacing 5, height gives
    /// 955 / 10 = 95.5 and width 965 / 8 = 120.6, so cells are 95.5.
    /// </summary>
    public static float CellSizeFor(int rows, int cols, Vector2 room, float spacing) =>
        MathF.Min(MaxCellSize, MathF.Min((room.Y - spacing * (rows - 1)) / rows, (room.X - spacing * (cols - 1)) / cols));

    public override void Initialize()
    {
        var pool = ObjPool.CreatePoolContainer(this);
        cellPlacementPool = new(() => new Node("cell_template"), PreparedCells, pool);
        wordBoardCellPool = new(() => new WordBoardCell(), PreparedCells, pool);
    }

    public override void Setup(ActiveLevel level)
    {
        if (cellPlacementPool is null || wordBoardCellPool is null)
            throw new InvalidOperationException("The board has not been initialised.");

        Clear();
        var (rows, cols) = (level.levelData.BoardRows, level.levelData.BoardCols);
        var spacing = rows > MostRoomyRows ? TightSpacing : CellSpacing;
        (boardContainer.Columns, boardContainer.Gap) = (cols, new(spacing));
        boardContainer.CellSize = new(CellSizeFor(rows, cols, Node.Size, spacing));
        wordBoardCells = new WordBoardCell?[rows, cols];
        // Empty positions get a slot too, because CreateCell finds a slot by its index among the
        // children.
        for (var i = 0; i < rows * cols; i++)
            cellPlacementPool.GetObject(boardContainer).Named($"cell_{i / cols}_{i % cols}");
        boardContainer.Node.RebuildLayout();

        foreach (var word in level.levelData.Words)
            PlaceWord(level, word, wordBoardCellPool);
        ShowFoundWords(level);
        // Needs the words placed, as it looks their cells up in the board.
        ShowLastWordLight(level);
    }

    public override void Clear()
    {
        // Cells go back before the slots that hold them.
        wordBoardCellPool?.ReturnAllObjectsToPool();
        cellPlacementPool?.ReturnAllObjectsToPool();
        // Pooled cells may soon serve another level, so the board drops its references to them.
        wordBoardCells = new WordBoardCell?[0, 0];
        WordBoardCell.lastWordFlag = false;
    }

    /// <summary>
    /// Cells come in letter order, which GetLetterObject and the last-word pulse rely on. A cleared
    /// board gives an empty list.
    /// </summary>
    public override List<WordBoardCell> GetWordGridCells(WordData wordData) =>
        wordBoardCells.Length == 0 ? [] : [.. wordData.Cells.Select(at => wordBoardCells[at.Row, at.Col]).OfType<WordBoardCell>()];

    public WordBoardCell GetLetterObject(WordData wordData, int letterIndex) => GetWordGridCells(wordData)[letterIndex];

    /// <summary>
    /// Picks the first blank in letter order, or null when none is left besides the excluded cell.
    /// </summary>
    public WordBoardCell? GetOneBlankCell(WordData data, WordBoardCell? excludeCell) =>
        GetWordGridCells(data).Find(cell => cell.IsBlank && cell != excludeCell);

    public bool HasFoundLetter(WordData data) => GetWordGridCells(data).Exists(cell => !cell.IsBlank);

    /// <summary>Also counts the letters of found words that have yet to land.</summary>
    public bool HasFoundLetter(IEnumerable<WordData> founds, WordData data) =>
        HasFoundLetter(data) || founds.SelectMany(found => found.Cells).Intersect(data.Cells).Any();

    public void ShowLastWordLight(ActiveLevel level)
    {
        // Anything but exactly one unfound word lights nothing and leaves the flag as it was.
        if (level.RemainLastWordNotFound() is not [var last])
            return;
        WordBoardCell.lastWordFlag = true;
        LightLastWord(GetWordGridCells(level.levelData.Words[last]));
    }

    public void SetGridCellColor(Color backgroundColor, Color textColor)
    {
        foreach (var cell in Cells)
            cell.SetColor(backgroundColor, textColor);
    }

    protected override void BuildLayout() => Add(boardContainer.Named("board_container"));

    void PlaceWord(ActiveLevel level, WordData word, ObjPool pool)
    {
        foreach (var (i, (row, col)) in word.Cells.Index())
        {
            // Crossing words share a cell: the first creates it, the next finds it here and writes
            // its own letter into it.
            var cell = wordBoardCells[row, col] ??= CreateCell(level, row, col, pool);
            cell.LetterText.Text = word.Word[i].ToString();
            cell.HasCoin = word.CoinIndices.Contains(i) && !level.IsCompleted;
            if (cell.HasCoin)
                CoinController.Current?.CoinRotateAnim(cell, i);
        }
    }

    WordBoardCell CreateCell(ActiveLevel level, int row, int col, ObjPool pool)
    {
        // Slots were added row by row: with 8 columns, row 2 and column 3 give child 2 * 8 + 3 =
        // 19, the slot named cell_2_3.
        var cell = pool.GetObject<WordBoardCell>(boardContainer.Node.Children[row * boardContainer.Columns + col]);
        // The coin starts as false because PlaceWord sets it once the cell exists.
        cell.Initial(row, col, false, level.PlayMode == PlayMode.DailyChallenge);
        cell.OnCellClicked = OnWordBoardCellClicked;
        // Dividing by the longer side makes the whole cell fit its square slot: a slot of 108 and
        // a longer side of 216 give 0.5.
        var scale = boardContainer.CellSize.X / MathF.Max(cell.Node.Width, cell.Node.Height);
        cell.Scaled(0).ScaleTo(scale, GrowSeconds, Ease.OutQuart);
        return cell;
    }
}
