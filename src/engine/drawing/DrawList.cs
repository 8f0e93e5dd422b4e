using System.Runtime.CompilerServices;

namespace Lexora.Engine;

/// <summary>The visible graphics of a frame, back to front.</summary>
sealed class DrawList
{
    const float Invisible = 0.002f;

    int hash;

    public List<DrawItem> Items { get; } = [];

    public List<DrawClip> Clips { get; } = [];

    public List<DrawGroup> Groups { get; } = [];

    public void Collect()
    {
        Items.Clear();
        Clips.Clear();
        Groups.Clear();
        hash = 0;
        foreach (var layer in Layers.Find())
            Visit(layer, layer.Parent?.CanvasMatrix ?? Matrix3x2.Identity, layer.Parent?.AlphaInHierarchy ?? 1, (-1, -1));
    }

    /// <summary>
    /// The graphics of a subtree as they will be drawn once it and what fades or grows in it have come in whole: opaque and
    /// at full size, with those of its sorted descendants after them.
    /// </summary>
    public void CollectComing(Node node)
    {
        Items.Clear();
        Clips.Clear();
        Groups.Clear();
        VisitComing(node, node.Parent?.CanvasMatrix ?? Matrix3x2.Identity, -1);
    }

    /// <summary>The opacity of the item on the stage, with that of the groups around it.</summary>
    public float FadedAlpha(in DrawItem item) => item.Group < 0 ? item.Alpha : item.Alpha * Groups[item.Group].Faded;

    /// <param name="alpha">The opacity within the group.</param>
    void Visit(Node node, in Matrix3x2 parentMatrix, float alpha, (int Clip, int Group) within)
    {
        alpha *= Math.Clamp(node.Alpha, 0, 1);
        var groupAlpha = within.Group < 0 ? 1 : Groups[within.Group].Faded;
        if (alpha * groupAlpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        if (node.FadesWhole && alpha < 1)
        {
            Groups.Add(new(within.Group, alpha, alpha * groupAlpha));
            (within.Group, alpha) = (Groups.Count - 1, 1);
        }

        var matrix = node.LocalMatrix * parentMatrix;
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { Enabled: true } graphic && graphic.Color.A * alpha * groupAlpha >= Invisible)
                AddIfVisible(graphic, matrix, alpha, within);
        }

        if (node.ClipRadius is { } radius && !TryAddClip(ref within.Clip, matrix, node.Rect, radius))
            return;
        foreach (var child in node.ChildList)
        {
            if (child is { Active: true, SortingOrder: null })
                Visit(child, matrix, alpha, within);
        }
    }

    void VisitComing(Node node, in Matrix3x2 parentMatrix, int clip)
    {
        var matrix = node.GrownMatrix * parentMatrix;
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic { Enabled: true } graphic)
                AddIfVisible(graphic, matrix, 1, (clip, -1));
        }

        if (node.ClipRadius is { } radius && !TryAddClip(ref clip, matrix, node.Rect, radius))
            return;
        // A transparent node that lets the pointer pass is put away rather than waiting to fade in.
        foreach (var child in node.ChildList)
        {
            if (child.Active && (child.Alpha > 0 || child.BlocksInput))
                VisitComing(child, matrix, clip);
        }
    }

    void AddIfVisible(Graphic graphic, in Matrix3x2 matrix, float alpha, (int Clip, int Group) within)
    {
        var area = graphic.Bounds.Transformed(matrix).Intersection(VisibleIn(within.Clip));
        if (area.IsEmpty)
            return;
        var rect = graphic.Node.Rect;
        var item = new DrawItem(graphic, matrix, rect, alpha, within.Clip, hash, area, within.Group);
        Items.Add(item);
        for (var group = within.Group; group >= 0; group = Groups[group].Outer)
        {
            var held = Groups[group];
            Groups[group] = held with
            {
                Area = held.Area.IsEmpty ? area : Rect.FromCorners(Vector2.Min(held.Area.Min, area.Min), Vector2.Max(held.Area.Max, area.Max)),
            };
        }

        hash = HashCode.Combine(hash, RuntimeHelpers.GetHashCode(graphic), graphic.Version, matrix, rect, FadedAlpha(item), area);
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
