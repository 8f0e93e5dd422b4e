namespace Lexora.Engine;

/// <summary>Takes the drags that begin on its node or on a descendant. To pass one on, call another handler's methods.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>How far the pointer must travel before a press becomes a drag.</summary>
    float DragThreshold => Input.DragThreshold;

    void OnBeginDrag(PointerEvent pointer) { }

    /// <summary>Called for every movement that the host reports, however many there are in a frame.</summary>
    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
