namespace Lexora.Engine;

/// <summary>Finds what lies under a point of the canvas.</summary>
public static class HitTest
{
    /// <summary>The frontmost node that catches the pointer there.</summary>
    public static Node? At(Vector2 point)
    {
        if (!Stage.Bounds.Contains(point))
            return null;
        Stage.UpdateLayout();
        var layers = Layers.Find();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (IsReachable(layers[i]) && Search(layers[i], layers[i].Parent?.CanvasToLocal(point) ?? point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The node whose handlers of that kind would be told of a press there, if they are taking input.</summary>
    public static Node? HandlerAt<T>(Vector2 point)
        where T : IPointerHandler
    {
        var node = At(point);
        while (node is not null && !Has<T>(node))
            node = node.Parent;
        return node is { InteractableInHierarchy: true } ? node : null;
    }

    /// <summary>False when the node or one above it lets the pointer pass.</summary>
    public static bool IsReachable(Node? node) =>
        node is null || (node.BlocksInput && node.Scale.X != 0 && node.Scale.Y != 0 && IsReachable(node.Parent));

    static Node? Search(Node node, Vector2 pointInParent)
    {
        // Most nodes are pictures and texts with nothing below them, and need not be measured.
        var catches = node.Solid || Has<IPointerHandler>(node);
        var children = node.ChildList;
        if (!node.BlocksInput || (!catches && children.Count == 0) || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;

        var point = Vector2.Transform(pointInParent, inverse);
        if (node.ClipRadius is null || node.Rect.Contains(point))
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i] is { Active: true, SortingOrder: null } child && Search(child, point) is { } hit)
                    return hit;
            }
        }

        return catches && node.Rect.Inflated(node.HitMargin).Contains(point) ? node : null;
    }

    static bool Has<T>(Node node) => node.ComponentList.Exists(static component => component is T && component.IsRunning);
}
