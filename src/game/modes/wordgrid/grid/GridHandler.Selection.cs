/*
 * Turns pointer input into a straight run of cells and reports it. Down, drag and up all pass
 * through UpdateSelection, which fixes selectStart at the first tile touched and hands the line
 * from there to Select. Select changes only the tiles that joined or left and raises
 * OnSelectedWordChanged. Letting go clears the selection and then raises OnWordSelected, and the
 * Notify methods shake or twist the tiles in answer.
 */
namespace Quillory;

// Tracing a word, and how its tiles answer the view's verdict.
public sealed partial class GridHandler : IPressHandler, IDragHandler
{
    List<(int Row, int Col)> selectedGridCells = [];
    (int Row, int Col)? selectStart;

    public event Action<string>? OnSelectedWordChanged;

    /// <summary>The pointer let go: the letters and their cells, in the order traced.</summary>
    public event Action<string, List<(int Row, int Col)>>? OnWordSelected;

    /// <summary>A word traced before a new board has arrived would be taken off the old one and come back with the new.</summary>
    public bool TakesInput => activeLevelSaveData is not null && IsSettled;

    float IDragHandler.DragThreshold => 0;

    string SelectedWord => string.Concat(GetLetterTiles(selectedGridCells).Select(tile => tile.Letter));

    public void OnPointerDown(PointerEvent pointer) => UpdateSelection(pointer);

    public void OnDrag(PointerEvent pointer) => UpdateSelection(pointer);

    public void OnPointerUp(PointerEvent pointer)
    {
        UpdateSelection(pointer);
        // Read before ClearSelection, which puts a new list in the field instead of emptying this
        // one, so the listeners get the cells intact.
        var (word, cells, wasSelecting) = (SelectedWord, selectedGridCells, selectStart is not null);
        ClearSelection();
        if (wasSelecting && TakesInput)
            OnWordSelected?.Invoke(word, cells);
    }

    /// <summary>Drops the selection in progress.</summary>
    public void PauseResumeTiles() => ClearSelection();

    public void NotifyWordNotValid(List<(int Row, int Col)> gridCellPositions)
    {
        // A single cell or an empty list counts as flat; TrueForAll does not run the test, and so
        // does not read index 0, when the list is empty.
        var isFlat = gridCellPositions.TrueForAll(cell => cell.Row == gridCellPositions[0].Row);
        GetLetterTiles(gridCellPositions).ForEach(isFlat ? tile => tile.ShakeX() : tile => tile.ShakeY());
    }

    public void NotifyWordAlreadyFound(List<(int Row, int Col)> gridCellPositions) =>
        GetLetterTiles(gridCellPositions).ForEach(tile => tile.Twist());

    /// <summary>The tiles of each straight line that spells the word.</summary>
    public IEnumerable<List<GridLetterTile>> LinesSpelling(string word) =>
        from entry in Cells
        from way in new (int Row, int Col)[] { (0, 1), (1, 0), (0, -1), (-1, 0) }
        let line = GetLetterTiles(word.Select((_, i) => (entry.Cell.Row + i * way.Row, entry.Cell.Col + i * way.Col)))
        where line.Select(tile => tile.Letter).SequenceEqual(word)
        select line;

    void UpdateSelection(PointerEvent pointer)
    {
        if (!TakesInput)
            return;

        var point = pointer.In(gridContainer);
        // A drag that begins off the tiles can still start a line when it reaches one; after that
        // the start holds until ClearSelection.
        if (selectStart is null && geometry.GetGridCellAt(point) is { } pressed && GetLetterTile(pressed) is not null)
            selectStart = pressed;
        if (selectStart is not { } start)
            return;

        // A blank cell ends the line, while a tile that is not interactable is left out without
        // ending it. With the fourth of five cells blank, the first three remain.
        Select([.. GridGeometry.Line(start, geometry.GetClosestGridCell(point))
            .TakeWhile(cell => GetLetterTile(cell) is not null)
            .Where(cell => GetLetterTile(cell) is { IsInteractable: true })]);
    }

    void Select(List<(int Row, int Col)> line)
    {
        if (line.SequenceEqual(selectedGridCells))
            return;

        DeselectTiles(selectedGridCells.Except(line));
        GetLetterTiles(line.Except(selectedGridCells)).ForEach(tile => tile.SetSelected(true, justSelected: true));
        var (before, now) = (selectedGridCells.Count, line.Count);
        if (now != before)
        {
            var sounds = now > before ? ResPath.SelectLetterAudio : ResPath.DeselectLetterAudio;
            // Growing from 2 to 3 plays index 2 of the select sounds, and shrinking from 3 to 2
            // plays index 2 of the deselect sounds. Longer lines use the last sound.
            CommHelper.PlayAudio(sounds[Math.Min(Math.Max(now, before), sounds.Length) - 1]);
        }

        // Set after the Except calls, which compare with the old cells, and before the event,
        // because SelectedWord reads this field.
        selectedGridCells = line;
        if (now > 0)
            OnSelectedWordChanged?.Invoke(SelectedWord);
    }

    void DeselectTiles(IEnumerable<(int Row, int Col)> cells) => GetLetterTiles(cells).ForEach(tile => tile.SetSelected(false, false));

    void ClearSelection()
    {
        DeselectTiles(selectedGridCells);
        (selectedGridCells, selectStart) = ([], null);
    }
}
