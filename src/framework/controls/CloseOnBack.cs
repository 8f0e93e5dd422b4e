namespace Nimbro;

/// <summary>
/// Lets the back key press a close button, as a tap on it would, for a popup or a panel that covers the canvas. It keeps the
/// key from what lies behind even when the button could not be pressed now: hidden, clear, or not yet interactable.
/// </summary>
public sealed class CloseOnBack(Func<QVButton?> closeButton) : Component, IBackHandler
{
    public void OnBack()
    {
        if (closeButton() is { Interactable: true, Node: { ActiveInHierarchy: true, InteractableInHierarchy: true, AlphaInHierarchy: > 0 } } button)
            button.InvokeClick();
    }
}
