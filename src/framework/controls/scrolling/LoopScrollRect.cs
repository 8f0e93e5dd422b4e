namespace Nimbro.Controls.ScrollRect;

/// <summary>A recycling list whose cells and records come from a provider.</summary>
public abstract class LoopScrollRect(bool horizontal) : RecyclingView(horizontal)
{
    int totalCount;

    public IScrollRectDataProvider? DataProvider { get; private set; }

    /// <summary>Cells have been made since <see cref="Show"/> last called back.</summary>
    public bool ItemIsChanged { get; private set; }

    /// <summary>Told the cells in view, the last first, whenever the list's user has them checked.</summary>
    public Action<List<Node>>? onViewGameObjectChanged { get; set; }

    protected override int CellCount => totalCount;

    /// <summary>The list is empty until the next <see cref="Show"/>.</summary>
    public void Initial(IScrollRectDataProvider? dataProvider)
    {
        Clear();
        DataProvider = dataProvider;
        totalCount = dataProvider?.GetTotalCount() ?? 0;
        Log.Info(nameof(LoopScrollRect), $"ScrollRect总共由{totalCount}个子模块组成");
    }

    /// <param name="index">The cell to start from; in a reversed list it is counted from the end.</param>
    /// <param name="filled">Given the content, once it holds cells.</param>
    public void Show(int index, Action<Node>? filled = null)
    {
        if (DataProvider is null)
            return;
        ShowFrom(index);
        if (filled is null || !ItemIsChanged)
            return;
        filled(Content);
        ItemIsChanged = false;
    }

    /// <summary>Moves the content as a drag would.</summary>
    public void Scroll(Vector2 delta) => ScrollBy(delta[Axis]);

    protected override Node? TakeCell(int index)
    {
        ItemIsChanged = true;
        return DataProvider?.GetObject(index);
    }

    protected override void SetUpCell(Node cell, int index) => cell.Get<IScrollItem>()?.SetUp(DataProvider?.GetData(index));

    protected override void ReturnCell(Node cell) => DataProvider?.ReturnObject(cell);
}
