using System.Runtime.CompilerServices;

namespace Lexora.Engine;

/// <summary>The visible graphics of a frame, back to front, and a hash that tells whether the picture has changed.</summary>
sealed class DrawList
{
    const float Invisible = 0.002f;

    public List<DrawItem> Items { get; } = [];

    public List<DrawClip> Clips { get; } = [];

    public int Hash { get; private set; }

    public void Collect()
    {
        Items.Clear();
        Clips.Clear();
        Hash = 0;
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
                AddIfVisible(new(graphic, matrix, node.Rect, alpha, clip, Hash));
        }

        if (node.ClipRadius is { } radius && !TryAddClip(ref clip, matrix, node.Rect, radius))
            return;
        foreach (var child in node.ChildList)
        {
            if (child is { Active: true, SortingOrder: null })
                Visit(child, matrix, alpha, clip);
        }
    }

    void AddIfVisible(in DrawItem item)
    {
        var graphic = item.Graphic;
        if (graphic.Bounds.Transformed(item.Matrix).Intersection(VisibleIn(item.Clip)).IsEmpty)
            return;
        Items.Add(item);
        Hash = HashCode.Combine(Hash, RuntimeHelpers.GetHashCode(graphic), graphic.Version, item.Matrix, item.Rect, item.Alpha);
    }

    bool TryAddClip(ref int clip, in Matrix3x2 matrix, Rect rect, float radius)
    {
        var visible = rect.Transformed(matrix).Intersection(VisibleIn(clip));
        Clips.Add(new(clip, matrix, rect, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2), visible));
        Hash = HashCode.Combine(Hash, matrix, rect, radius);
        clip = Clips.Count - 1;
        return !visible.IsEmpty;
    }

    Rect VisibleIn(int clip) => clip < 0 ? Stage.Bounds : Clips[clip].Visible;
}
