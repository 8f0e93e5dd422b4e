namespace Lexora.Engine;

/// <summary>Takes the presses on its node, and those on descendants that have no such handler. Implement what you need.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every down, wherever the pointer is by then, also when a drag takes the press over.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Follows the up if the pointer is still over the node, or held still while the node moved off.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}
