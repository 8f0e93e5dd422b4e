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
        maskLayer?.SetShown(false);
    }

    internal void Show(object?[] inData, PopupClosed? closed)
    {
        callback = closed;
        IsOpen = true;
        PrepareEntry();
        maskLayer?.SetShown(true);
        Node.Active = true;
        EngineLog.Guard(this, popup => popup.BeforeShow(inData));
        if (IsOpen)
            PlayEntry();
    }
}
