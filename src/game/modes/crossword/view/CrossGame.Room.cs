namespace Quillory;

// The board draws itself together above a guide's bubble that has nowhere else to stand.
public sealed partial class CrossGame
{
    const float RoomGap = 16;
    const float LeastBoardScale = 0.75f;

    /// <summary>Where the board stands at its full size, while it is drawn together.</summary>
    Vector2? boardAtRest;

    List<Rect> CellAreas => [.. wordBoardGrid.Cells.Where(cell => cell.Node.ActiveInHierarchy).Select(cell => cell.Node.CanvasRect)];

    /// <summary>Keeps the board's top where it is and raises its bottom above the bubble; null gives it back its size.</summary>
    void MakeRoomFor(Rect? bubble)
    {
        var board = wordBoardGrid.Node;
        if (boardAtRest is { } rest)
        {
            board.SetScale(1);
            board.CanvasPosition = rest;
            boardAtRest = null;
            Stage.UpdateLayout();
        }

        if (bubble is not { } area || CellAreas is not { Count: > 0 } cells)
            return;
        var (top, bottom) = (cells.Max(cell => cell.Max.Y), cells.Min(cell => cell.Min.Y));
        var scale = (top - area.Max.Y - RoomGap) / (top - bottom);
        if (scale is >= 1 or < LeastBoardScale)
            return;
        var centre = board.CanvasPosition;
        boardAtRest = centre;
        board.SetScale(scale);
        board.CanvasPosition = centre + new Vector2(0, (top - centre.Y) * (1 - scale));
    }
}
