namespace Nimbro;

/// <summary>A pooled row of an <see cref="ExpandableListHandler{T}"/>. It gives itself its collapsed size.</summary>
public abstract class ExpandableListItem<T> : BaseBehaviour
{
    /// <summary>Of the record that it shows.</summary>
    public int Index { get; internal set; }

    public bool IsExpanded { get; internal set; }

    internal Action<ExpandableListItem<T>, bool>? ExpandAction { get; set; }

    internal Action<ExpandableListItem<T>, bool, bool>? CollapseAction { get; set; }

    /// <summary>Sets up a row that has just been made.</summary>
    public abstract void Initialize(T data);

    /// <summary>Sets up a row that has been taken from the pool again.</summary>
    public abstract void Initialize();

    public abstract void Renew(T data);

    /// <summary>The height that expanding adds.</summary>
    public abstract float GetExpandHeigh();

    public abstract void BeforeExpand();

    /// <summary>The row has gone back to the pool.</summary>
    public virtual void Removed() => IsExpanded = false;

    /// <param name="autoScroll">Scroll the row to the middle after it has grown, instead of while it grows.</param>
    public void Expand(bool autoScroll)
    {
        BeforeExpand();
        ExpandAction?.Invoke(this, autoScroll);
    }

    public virtual void Collapse(bool expandNewItem, bool playAnim) => CollapseAction?.Invoke(this, expandNewItem, playAnim);

    /// <summary>The row has finished shrinking.</summary>
    public virtual void AfterCollapse() => IsExpanded = false;

    /// <summary>The row has started to grow.</summary>
    public virtual void AfterExpand() { }
}
