namespace Nimbro;

/// <summary>
/// Turns a vertical scroll view into an accordion. Every record has an empty placeholder, so the list has its full length,
/// but only those in view, and the expanded one, carry a row from the pool.
/// </summary>
public partial class ExpandableListHandler<T>
{
    const string LogTag = "ExpandableListHandler";

    readonly IReadOnlyList<T> dataSource;
    readonly ScrollView scrollRect;
    readonly ObjPool itemPool;
    readonly List<ExpandableEntity> entries = [];
    bool hasInitialed;

    /// <param name="dataSource">The records, from the top.</param>
    /// <param name="itemPrefab">Makes a row.</param>
    /// <param name="scrollRect">Attach a <see cref="Column"/> to its content first for gaps or padding.</param>
    public ExpandableListHandler(IReadOnlyList<T> dataSource, Func<ExpandableListItem<T>> itemPrefab, ScrollView scrollRect)
    {
        this.dataSource = dataSource;
        this.scrollRect = scrollRect;
        ListItemSize = itemPrefab().Node.Size;
        itemPool = new ObjPool(itemPrefab, 0, ObjPool.CreatePoolContainer(Container));
        if (Container.Get<Column>() is null)
            Container.Attach(new Column());
        Container.FillWidth().FitHeight();
    }

    /// <summary>Raised once for each row that the pool makes, after its first set-up.</summary>
    public Action<ExpandableListItem<T>>? OnItemCreated { get; set; }

    public Vector2 ListItemSize { get; }

    Node Container => scrollRect.Content;

    float ViewHeight => scrollRect.Node.Height;

    public static void PlayAnimation(UIAnimation anim)
    {
        anim.startOnFirstFrame = true;
        anim.Eased(UIAnimation.Style.EaseOut).Play();
    }

    public void Initial()
    {
        if (!hasInitialed)
            scrollRect.Scrolled += UpdateList;
        hasInitialed = true;
        for (var i = entries.Count; i < dataSource.Count; i++)
        {
            entries.Add(new ExpandableEntity(i, new Node($"item_{i}") { Size = ListItemSize }));
            Container.Add(entries[i].Placeholder);
        }
        Reset();
    }

    /// <summary>Back to the top, with everything collapsed.</summary>
    public virtual void Reset()
    {
        (isBusy, expanded) = (false, null);
        motion.Cancel();
        scrollRect.StopMovement();
        scrollRect.Offset = 0;
        foreach (var entry in entries)
        {
            entry.Placeholder.Height = ListItemSize.Y;
            entry.RemoveContent();
        }
        Container.RebuildLayout();
        UpdateList();
    }

    /// <summary>Has every row show its record again.</summary>
    public void Refresh()
    {
        isBusy = false;
        foreach (var entry in entries)
            entry.Content?.Renew(dataSource[entry.Position]);
    }

    void UpdateList()
    {
        Stage.UpdateLayout();
        var (top, bottom) = (scrollRect.Offset, scrollRect.Offset + ViewHeight);
        bool IsVisible(ExpandableEntity entry) => top < entry.Top + entry.Placeholder.Height && entry.Top < bottom;

        // Rows are given back first, so that the pool can hand them out again.
        foreach (var entry in entries)
        {
            if (entry.Content is { IsExpanded: false } && entry != expanded && !IsVisible(entry))
                entry.RemoveContent();
        }
        foreach (var entry in entries)
        {
            if (!entry.HasContent && IsVisible(entry))
                FillContent(entry, isExpand: false);
        }
    }

    ExpandableListItem<T> FillContent(ExpandableEntity entry, bool isExpand)
    {
        var item = itemPool.GetObject<ExpandableListItem<T>>(entry.Placeholder, out var isNew).Stretched();
        (item.Index, item.ExpandAction, item.CollapseAction) = (entry.Position, ExpandListItem, CollapseListItem);
        if (isNew)
        {
            item.Initialize(dataSource[entry.Position]);
            OnItemCreated?.Invoke(item);
        }
        else
        {
            item.Initialize();
        }
        item.IsExpanded = isExpand;
        item.Renew(dataSource[entry.Position]);
        return entry.Content = item;
    }

    sealed class ExpandableEntity(int position, Node placeholder)
    {
        public int Position => position;
        public Node Placeholder => placeholder;
        public ExpandableListItem<T>? Content { get; set; }
        public bool HasContent => Content is not null;

        /// <summary>Measured down from the top of the list.</summary>
        public float Top => -placeholder.Y - placeholder.Height / 2;

        public void RemoveContent()
        {
            if (Content is not { } item)
                return;
            Content = null;
            ObjPool.ReturnObjectToPool(item);
            item.Removed();
        }
    }
}
