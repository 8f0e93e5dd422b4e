/*
 * Gives each member the same cell size and places it by its index, row by row. The node is fitted
 * to the content before any member is placed, because the aligned offset depends on the node's
 * size.
 */
namespace Lexora.Engine;

/// <summary>Lays children out in equal cells, row by row from the top left.</summary>
public sealed class Grid(int columns, Vector2 cellSize, Vector2 gap = default) : LayoutGroup
{
    public int Columns { get; set => Change(ref field, value); } = columns;

    public Vector2 CellSize { get; set => Change(ref field, value); } = cellSize;

    public Vector2 Gap { get; set => Change(ref field, value); } = gap;

    protected override Component CreateCopy() => new Grid(Columns, CellSize, Gap) { Padding = Padding, Alignment = Alignment };

    private protected override void ArrangeMembers()
    {
        var across = Math.Clamp(Members.Count, 1, Math.Max(1, Columns));
        var pitch = CellSize + Gap;
        // Rows round up: 7 members in 3 columns make (7 + 2) / 3 = 3 rows. An empty grid has no
        // rows, and the clamp keeps the subtracted gap from making its height negative.
        var content = Vector2.Max(new Vector2(across, (Members.Count + across - 1) / across) * pitch - Gap, Vector2.Zero);
        Node.FitTo(content + Padding.Total);

        var origin = AlignedOffset(content);
        for (var i = 0; i < Members.Count; i++)
        {
            Members[i].Size = CellSize;
            Members[i].UpdateLayout();
            Place(Members[i], origin + new Vector2(i % across, i / across) * pitch);
        }
    }
}
