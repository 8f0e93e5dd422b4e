namespace Nimbro;

/// <summary>A page that lies over the current screen. It is opened by id through the <see cref="PopupManager"/>.</summary>
public abstract partial class Popup : PageBase
{
    /// <summary>The content panel, for a popup that animates it itself.</summary>
    public Node? animContainer;

    /// <summary>
    /// The shade behind the popup, which does not move with it. The manager supplies its backdrop unless
    /// <see cref="Component.BuildLayout"/> set another or <see cref="HasBackdrop"/> is false.
    /// </summary>
    public Node? maskLayer;

    /// <summary>Set it in <see cref="Component.BuildLayout"/>, and it calls <see cref="CloseButtonClick"/>.</summary>
    public QVButton? closeButton;

    PopupClosed? callback;
    Routine? entrance;
    int showings;

    /// <summary>Whether the popup has come on screen since it was last opened: it may wait a few frames to enter whole.</summary>
    public bool HasEntered { get; private set; }

    /// <summary>The current screen is hidden while this popup is open.</summary>
    public virtual bool HideActiveScreen => true;

    /// <summary>The queue waits while this popup is open.</summary>
    public virtual bool BlockInQueue => true;

    /// <summary>The queue may hold several requests for this popup.</summary>
    public virtual bool EnableRepeatInQueue => ShowsEveryRequest;

    /// <summary>A request that arrives while this popup is open or queued is shown afterwards instead of being refused.</summary>
    public virtual bool ShowsEveryRequest => false;

    /// <summary>False for a popup that leaves the screen undimmed and usable.</summary>
    public virtual bool HasBackdrop => true;

    /// <summary>The manager's part of every hide.</summary>
    internal Action? AfterHide { get; set; }

    /// <summary>Unlike <see cref="PageBase.IsActive"/>, this does not depend on what the hooks do.</summary>
    internal bool IsOpen { get; private set; }

    /// <summary>Receives the input of a request that was refused because this popup is on screen already.</summary>
    public virtual void ProcessWhenFailedDisplay(object?[] parameters) { }

    public virtual void CloseButtonClick() => Hide(true);

    /// <summary>
    /// Closes the popup. Its opener is told at once, while the exit still plays, and only once for each showing.
    /// </summary>
    public void Hide(bool cancelled, params object?[]? outData)
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        entrance?.Stop();
        DropHandOver();
        var closed = callback;

        // A failing hook or opener must not leave the backdrop up and the queue blocked.
        EngineLog.Guard(this, static popup => popup.BeforeHide());
        if (!IsOpen)
            PlayExit();
        EngineLog.Guard(closed, closed => closed?.Invoke(cancelled, outData ?? []));
        AfterHide?.Invoke();
    }

    /// <summary>Takes the popup off the screen and tells nobody; <see cref="Hide"/> ends with it.</summary>
    public void HideUI()
    {
        Node.Active = false;
        if (heldBy is null)
            maskLayer?.SetShown(false);
    }

    /// <param name="entered">Called as the entry starts, unless the popup closed before.</param>
    internal void Show(object?[] inData, PopupClosed? closed, Action? entered = null)
    {
        callback = closed;
        IsOpen = true;
        var (showing, isComingBack) = (++showings, Node.Active);
        HasEntered = isComingBack;
        entrance?.Stop();
        ReclaimBackdrop();
        PrepareEntry();

        // Up at once, though still clear, so that nothing behind takes a press meant for the popup.
        maskLayer?.SetShown(true);
        Node.Active = true;
        EngineLog.Guard(this, popup => popup.BeforeShow(inData));
        if (!IsOpen || showing != showings)
            return;

        // One caught on its way out comes back from where it is; a new one waits, unseen, until it can enter whole.
        var entryAlpha = Node.Alpha;
        if (!isComingBack)
            (Node.Alpha, Node.Interactable) = (0, false);
        entrance = PageEntry.When(Node, () => isComingBack || IsReadyToEnter, () =>
        {
            if (!IsOpen || showing != showings)
                return;
            (Node.Alpha, Node.Interactable, HasEntered) = (entryAlpha, true, true);
            TakeOverBackdrop();
            PlayEntry();
            entered?.Invoke();
        });
    }
}
