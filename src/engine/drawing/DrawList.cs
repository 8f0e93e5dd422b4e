using System.Runtime.CompilerServices;

namespace Lexora.Engine;

/// <summary>The visible graphics of a frame, back to front.</summary>
sealed class DrawList
{
    const float Invisible = 0.002f;

    int hash;

    public List<DrawItem> Items { get; } = [];

    public List<DrawClip> Clips { get; } = [];

    public void Collect()
    {
        Items.Clear();
        Clips.Clear();
        hash = 0;
        foreach (var layer in Layers.Find())
            Visit(layer, layer.Parent?.CanvasMatrix ?? Matrix3x2.Identity, layer.Parent?.AlphaInHierarchy ?? 1, -1);
    }

    void Visit(Node node, in Matrix3x2 parentMatrix, float alpha, int clip)
    {
        alpha *= Math.Clamp(node.Alpha, 0, 1);
        if (alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var matrix = node.LocalMatrix * parentMatrix;
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { Enabled: true } graphic && graphic.Color.A * alpha >= Invisible)
                AddIfVisible(graphic, matrix, alpha, clip);
        }

        if (node.ClipRadius is { } radius && !TryAddClip(ref clip, matrix, node.Rect, radius))
            return;
        foreach (var child in node.ChildList)
        {
            if (child is { Active: true, SortingOrder: null })
                Visit(child, matrix, alpha, clip);
        }
    }

    void AddIfVisible(Graphic graphic, in Matrix3x2 matrix, float alpha, int clip)
    {
        var area = graphic.Bounds.Transformed(matrix).Intersection(VisibleIn(clip));
        if (area.IsEmpty)
            return;
        var rect = graphic.Node.Rect;
        Items.Add(new(graphic, matrix, rect, alpha, clip, hash, area));
        hash = HashCode.Combine(hash, RuntimeHelpers.GetHashCode(graphic), graphic.Version, matrix, rect, alpha, area);
    }

    bool TryAddClip(ref int clip, in Matrix3x2 matrix, Rect rect, float radius)
    {
        var visible = rect.Transformed(matrix).Intersection(VisibleIn(clip));
        var clipHash = HashCode.Combine(clip < 0 ? 0 : Clips[clip].Hash, matrix, rect, radius);
        Clips.Add(new(clip, matrix, rect, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2), visible, clipHash));
        clip = Clips.Count - 1;
        return !visible.IsEmpty;
    }

    Rect VisibleIn(int clip) => clip < 0 ? Stage.Bounds : Clips[clip].Visible;
}
