/*
 * Animates rows open and shut so that opening one closes the row expanded before it. A row's
 * Expand and Collapse reach ExpandListItem and CollapseListItem through the delegates that
 * FillContent assigns; both resize the row's placeholder through Resize, while ScrollToMiddle
 * moves the content to suit. isBusy, set before each resize, turns away further requests, and
 * expanded with expandedHeight tells ScrollToMiddle how much height is about to vanish.
 */
namespace Nimbro;

public partial class ExpandableListHandler<T>
{
    const float AnimSeconds = 0.2f;

    readonly Transition motion = new();
    ExpandableEntity? expanded;
    float expandedHeight;
    bool isBusy;

    /// <summary>Expands the row of that record, wherever it is, and then scrolls to it.</summary>
    public void Expand(int index)
    {
        // Until Initial has run, entries is empty and the index below would throw.
        if (!hasInitialed)
        {
            Log.Error(LogTag, "未初始化");
            Initial();
        }
        (entries[index].Content ?? FillContent(entries[index], isExpand: true)).Expand(autoScroll: true);
    }

    void ExpandListItem(ExpandableListItem<T> item, bool autoScroll)
    {
        if (isBusy)
        {
            Log.Info(LogTag, "上次展开或折叠操作未完成");
            return;
        }
        var entry = entries[item.Index];
        // Must come before isBusy is set, since CollapseListItem returns at once while it is true.
        // The old row's callback then leaves isBusy and expanded to this expansion.
        if (expanded != entry)
            expanded?.Content?.Collapse(expandNewItem: true, playAnim: false);
        isBusy = true;

        var extra = item.GetExpandHeigh();
        var height = ListItemSize.Y + extra;
        Log.DebugLog(LogTag, $"展开项[{item.Index}],高度:{extra}");
        // Runs while expanded still names the old row, whose surplus height ScrollToMiddle has to
        // subtract.
        if (!autoScroll)
            ScrollToMiddle(entry, height);
        (expanded, expandedHeight) = (entry, height);
        scrollRect.StopMovement();
        Resize(entry, height, () =>
        {
            (isBusy, item.IsExpanded) = (false, true);
            if (autoScroll)
                ScrollToMiddle(entry, height);
        });
        item.AfterExpand();
    }

    void CollapseListItem(ExpandableListItem<T> item, bool expandNewItem, bool playAnim)
    {
        if (isBusy || !item.IsExpanded)
            return;
        Log.DebugLog(LogTag, $"折叠项[{item.Index}]");
        isBusy = true;
        var entry = entries[item.Index];
        if (!expandNewItem)
            ScrollToMiddle(entry, ListItemSize.Y);
        Resize(entry, ListItemSize.Y, () =>
        {
            item.AfterCollapse();
            if (expandNewItem)
                return;
            (isBusy, expanded) = (false, null);
            scrollRect.StopMovement();
        });
    }

    void Resize(ExpandableEntity entry, float height, Action done) => motion.Play(
        entry.Placeholder.SizeTo(ListItemSize with { Y = height }, AnimSeconds, Ease.Linear)
            .OnUpdate(UpdateList)
            .OnComplete(done));

    // Aims at the list as it will be once this entry has that height and every other is collapsed.
    void ScrollToMiddle(ExpandableEntity entry, float height)
    {
        Stage.UpdateLayout();
        var other = expanded == entry ? null : expanded;
        var lost = other is null ? 0 : expandedHeight - ListItemSize.Y;
        // With rows 100 high and another row expanded to 300 above this one, lost is 200, so a top
        // of 1000 becomes 800. An expanded row below, or none, shifts nothing.
        var top = entry.Top - (other?.Position < entry.Position ? lost : 0);
        var listHeight = Container.Height - lost + height - entry.Placeholder.Height;

        // A row taller than the view shows its top.
        var target = Math.Max(0, Math.Min(top - Math.Max(0, ViewHeight - height) / 2, listHeight - ViewHeight));
        var start = scrollRect.Offset;
        Log.DebugLog(LogTag, $"视图起点:{start},视图中心:{start + ViewHeight / 2},目标高度:{height},列表项大小:{ListItemSize}," +
            $"物体中心:{top + height / 2},移动距离:{target - start},目标位置:{target}");
        motion.Play(Container.MoveYTo(target, AnimSeconds, Ease.Linear));
    }
}
