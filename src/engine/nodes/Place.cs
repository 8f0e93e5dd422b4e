/*
 * Captures a node's position, size, scale and rotation on the canvas, and writes them back
 * relative to whichever parent the node has by then.
 */
namespace Lexora.Engine;

/// <summary>Where a node appears on the canvas, whatever its parent.</summary>
readonly record struct Place(Vector2 Position, Vector2 Size, Vector2 Scale, float Rotation)
{
    public static Place Of(Node node) => new(node.CanvasPosition, node.Size, node.ScaleOnCanvas, node.RotationOnCanvas);

    public void ApplyTo(Node node)
    {
        var parentScale = node.Parent?.ScaleOnCanvas ?? Vector2.One;
        // Dividing by a zero parent scale is impossible, so the node then keeps its own scale.
        if (parentScale.X != 0 && parentScale.Y != 0)
            node.Scale = Scale / parentScale;
        node.Rotation = Rotation - (node.Parent?.RotationOnCanvas ?? 0);
        node.Resize(Size);
        node.CanvasPosition = Position;
    }
}
