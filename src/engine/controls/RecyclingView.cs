namespace Lexora.Engine;

/// <summary>
/// A scroll view over cells of any sizes, of which only those in sight exist: they are the content's children, in
/// order. Cell 0 is at the top (or left).
/// </summary>
public abstract class RecyclingView(bool horizontal = false) : ScrollView(horizontal)
{
    readonly List<Node> cells = [];
    float length;
    bool isFilled;

    /// <summary>The list is filled from the bottom (or right). Set it before <see cref="ShowFrom"/>.</summary>
    public bool IsReversed { get; set; }

    public float Spacing { get; init; }

    /// <summary>How far beyond the view cells are kept, for those that draw outside their rectangles.</summary>
    public float Margin { get; init; }

    /// <summary>The index of the first of <see cref="Cells"/>.</summary>
    public int FirstIndex { get; private set; }

    public IReadOnlyList<Node> Cells => cells;

    protected abstract int CellCount { get; }

    /// <summary>The cells that do not exist just now are taken to be as long as those that do.</summary>
    protected override (float Low, float High) Limits
    {
        get
        {
            float average = cells.Count == 0 ? 0 : (length + Spacing) / cells.Count;
            float least = Travel + GapAtStart - FirstIndex * average;
            float most = Travel - GapAtEnd + (CellCount - EndIndex) * average;
            if (most < least)
                least = most = IsReversed ? most : least;

            return IsHorizontal ? (-most, -least) : (least, most);
        }
    }

    Vector2 StartEdge => IsHorizontal ? Anchor.Left : Anchor.Top;

    int EndIndex => FirstIndex + cells.Count;

    /// <summary>The way in which the offset changes when later cells come into view.</summary>
    float Forward => IsHorizontal ? -1 : 1;

    float Travel => Offset * Forward;

    float GapAtStart => IsReversed ? Node.Size[Axis] - length - Travel : -Travel;

    float GapAtEnd => Node.Size[Axis] - length - GapAtStart;

    /// <summary>
    /// Gives every cell back and fills the view anew, with this cell at its start; when reversed, with the cell that
    /// has so many after it at its end.
    /// </summary>
    public void ShowFrom(int index)
    {
        StopMovement();
        Clear();
        index = Math.Clamp(index, 0, Math.Max(0, CellCount - 1));
        FirstIndex = IsReversed ? CellCount - index : index;
        Content.Docked(IsReversed ? Vector2.One - StartEdge : StartEdge);
        isFilled = true;
        Stage.UpdateLayout();
        if (CellCount > 0 && TryAdd(atStart: IsReversed))
            Refill();
    }

    /// <summary>Gives every cell back, the last first. The view stays empty until the next <see cref="ShowFrom"/>.</summary>
    public void Clear()
    {
        isFilled = false;
        while (cells.Count > 0)
            Drop(atStart: false);
    }

    /// <summary>A cell, new or from a pool. The view puts it under its content and then calls <see cref="SetUpCell"/>.</summary>
    protected abstract Node? TakeCell(int index);

    /// <summary>Fills the cell with its data. Its size is read afterwards.</summary>
    protected abstract void SetUpCell(Node cell, int index);

    /// <summary>Takes back a cell that has left the view and the content.</summary>
    protected abstract void ReturnCell(Node cell);

    protected override void OnFrame()
    {
        base.OnFrame();
        Refill();
    }

    protected override void MoveContent(float offset)
    {
        base.MoveContent(offset);
        Refill();
        if (Movement == ScrollMovement.Clamped)
        {
            // The limits were an estimate until now.
            var (low, high) = Limits;
            base.MoveContent(Math.Clamp(Offset, low, high));
            Refill();
        }
    }

    void Refill()
    {
        while (isFilled && GapAtEnd > -Margin && EndIndex < CellCount && TryAdd(atStart: false))
            DropThoseOutOfSight();

        while (isFilled && GapAtStart > -Margin && FirstIndex > 0 && TryAdd(atStart: true))
            DropThoseOutOfSight();

        DropThoseOutOfSight();
    }

    // Cells pushed out by pulling past an end are kept, since they are about to spring back.
    void DropThoseOutOfSight()
    {
        while (cells.Count > 1 && GapAtStart + Stride(cells[0]) < -Margin && (EndIndex < CellCount || GapAtEnd <= 0))
            Drop(atStart: true);

        while (cells.Count > 1 && GapAtEnd + Stride(cells[^1]) < -Margin && (FirstIndex > 0 || GapAtStart <= 0))
            Drop(atStart: false);
    }

    bool TryAdd(bool atStart)
    {
        int index = atStart ? FirstIndex - 1 : EndIndex;
        if (TakeCell(index) is not { } cell)
            return false;

        cell.SetParent(Content);
        cell.SiblingIndex = atStart ? 0 : cells.Count;
        cell.Active = true;
        cells.Insert(atStart ? 0 : cells.Count, cell);
        FirstIndex = Math.Min(FirstIndex, index);
        SetUpCell(cell, index);
        Stage.UpdateLayout();
        Arrange(atStart);
        return true;
    }

    void Drop(bool atStart)
    {
        var cell = atStart ? cells[0] : cells[^1];
        cells.Remove(cell);
        FirstIndex += atStart ? 1 : 0;
        cell.SetParent(null);
        Arrange(atStart);
        ReturnCell(cell);
    }

    /// <summary>Lines the cells up after a change at one end, so that the others stay where they are on the screen.</summary>
    void Arrange(bool changedAtStart)
    {
        float along = 0;
        foreach (var cell in cells)
        {
            float toPivot = cell.Size[Axis] * MathF.Abs(StartEdge[Axis] - cell.Pivot[Axis]);
            cell.AnchorMin = cell.AnchorMin.WithElement(Axis, StartEdge[Axis]);
            cell.AnchorMax = cell.AnchorMax.WithElement(Axis, StartEdge[Axis]);
            cell.Position = cell.Position.WithElement(Axis, -Forward * (along + toPivot));
            along += Stride(cell);
        }

        float growth = Math.Max(0, along - Spacing) - length;
        length += growth;
        _ = IsHorizontal ? Content.Wide(length) : Content.Tall(length);
        if (changedAtStart != IsReversed)
            ShiftOrigin(Forward * (changedAtStart ? growth : -growth));
    }

    float Stride(Node cell) => cell.Size[Axis] + Spacing;
}
