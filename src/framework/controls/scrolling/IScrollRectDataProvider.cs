namespace Nimbro.Controls.ScrollRect;

/// <summary>Supplies a <see cref="LoopScrollRect"/> with its records and the cells that show them.</summary>
public interface IScrollRectDataProvider
{
    void SetData(IReadOnlyList<(object? Data, ObjPool Pool)>? data);

    object? GetData(int index);

    Node? GetObject(int index);

    void ReturnObject(Node cell);

    int GetLastIndex();

    int GetTotalCount();
}
