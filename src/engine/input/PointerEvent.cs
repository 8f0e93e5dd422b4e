namespace Lexora.Engine;

/// <summary>The state of a press. Positions are on the canvas: use <see cref="Node.CanvasToLocal"/> or <see cref="In"/>.</summary>
/// <param name="Delta">The movement since the previous event.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>The pointer in an element's own space.</summary>
    public Vector2 In(Element element) => element.Node.CanvasToLocal(Position);
}
