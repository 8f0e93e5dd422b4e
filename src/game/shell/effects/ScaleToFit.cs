namespace Quillory;

/// <summary>Shrinks its node to fit the parent whenever the node changes size. It never enlarges it.</summary>
public sealed class ScaleToFit : Component
{
    Vector2 fittedSize;

    protected override void OnLateFrame()
    {
        if (Node.Size == fittedSize || Node.Parent is not { } parent || Node.Width <= 0 || Node.Height <= 0)
            return;
        fittedSize = Node.Size;
        Node.SetScale(Math.Min(1, Math.Min(parent.Width / Node.Width, parent.Height / Node.Height)));
    }
}
