namespace Nimbro;

/// <summary>
/// What screens and popups share. A page covers the canvas; its manager has it build its layout on registration,
/// calls <see cref="Initialize"/> once, and then <see cref="BeforeShow"/> and <see cref="BeforeHide"/> in turn.
/// </summary>
public abstract class PageBase : BaseBehaviour, IPage
{
    public abstract string Id { get; }

    /// <summary>The banner advert may show with this page.</summary>
    public virtual bool EnableShowAd => true;

    /// <summary>The store button is offered on top of this page.</summary>
    public virtual bool EnableShowStore => false;

    public PageContext? PageContext { get; set; }

    /// <summary>Null until the first show, true until the second, then false.</summary>
    public bool? IsFirstShow { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>True from <see cref="BeforeShow"/> until <see cref="BeforeHide"/>.</summary>
    public bool IsActive { get; set; }

    /// <summary>
    /// Whether what the page shows is in place, for one that fills itself over a few frames: its entrance waits for this
    /// as for its pictures (<see cref="PageEntry"/>).
    /// </summary>
    public virtual bool IsReadyToEnter => true;

    /// <summary>The place to bind controls.</summary>
    public virtual void Initialize() => IsInitialized = true;

    public virtual void BeforeFirstShow() { }

    /// <summary>An override calls the base first. <see cref="PageArguments"/> reads the opener's arguments.</summary>
    public virtual void BeforeShow(object?[] inData)
    {
        Node.Active = true;
        IsFirstShow = IsFirstShow is null;
        if (IsFirstShow is true)
            BeforeFirstShow();
        IsActive = true;
    }

    public virtual void BeforeHide() => IsActive = false;

    public virtual void OnEnter()
    {
        (Node.Alpha, Node.BlocksInput) = (1, true);
        UIManager.Instance.ShowPage(GetPageType());
    }

    public virtual void OnPause() => Node.BlocksInput = false;

    public virtual void OnResume() => Node.BlocksInput = true;

    public virtual void OnExit()
    {
        (Node.Alpha, Node.BlocksInput) = (0, false);
        UIManager.Instance.HidePage();
    }

    public virtual PageType GetPageType() => new(Id);

    /// <summary>Gives the page its node, hidden and already at full size when <see cref="Component.BuildLayout"/> runs.</summary>
    internal void PlaceUnder(Node parent)
    {
        var node = new Node(Id).Stretched().Hidden();
        parent.Add(node);
        node.Attach(this);
    }
}
