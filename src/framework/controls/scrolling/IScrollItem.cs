namespace Nimbro.Controls.ScrollRect;

/// <summary>A cell of a <see cref="LoopScrollRect"/>.</summary>
public interface IScrollItem
{
    Node GetGameObject();

    Node? GetSubItem(Vector2 position);

    /// <summary>Called with the cell's record each time it comes into view.</summary>
    void SetUp(object? data);

    /// <summary>The cell has left the view and is going back to its pool.</summary>
    void ScrollCellReturn() { }
}
