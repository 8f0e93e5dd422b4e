namespace Quillory;

/// <summary>Serves each record with a cell from that record's own pool. Indices are clamped into the list.</summary>
public class LoopScrollDataProvider : IScrollRectDataProvider
{
    IReadOnlyList<(object? Data, ObjPool Pool)> entries = [];
    int lastIndex = -1;

    public int TotalCount => entries.Count;

    public void SetData(IReadOnlyList<(object? Data, ObjPool Pool)>? data) => entries = data ?? [];

    public object? GetData(int index) => EntryAt(index)?.Data;

    public Node? GetObject(int index)
    {
        lastIndex = index;
        return EntryAt(index)?.Pool.GetObject();
    }

    public void ReturnObject(Node cell)
    {
        cell.Get<IScrollItem>()?.ScrollCellReturn();
        ObjPool.ReturnObjectToPool(cell);
    }

    /// <summary>The index of the latest cell asked for; the end of the list before there was one.</summary>
    public int GetLastIndex() => lastIndex >= 0 ? lastIndex : TotalCount - 1;

    public int GetTotalCount() => TotalCount;

    (object? Data, ObjPool Pool)? EntryAt(int index) => TotalCount > 0 ? entries[Math.Clamp(index, 0, TotalCount - 1)] : null;
}
