namespace Lexora.Engine;

/// <summary>Makes its node clickable. It has no look or sound of its own.</summary>
public class Button(Action? onClick = null) : Component, IPressHandler, IInteractable
{
    public event Action? Clicked = onClick;

    public bool Interactable { get; set; } = true;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    protected override Component CreateCopy() => new Button { Interactable = Interactable };
}
