namespace Lexora.Engine;

public sealed partial class Node
{
    /// <summary>Lays out this subtree now, on the stage or not, and puts children that were moved by hand back in their slots.</summary>
    public void RebuildLayout()
    {
        foreach (var child in children)
            child.Slot = null;
        if (ActiveInHierarchy)
            Stage.UpdateLayout();
        UpdateLayout();
    }

    internal Sizing SizingOn(int axis) => axis == 0 ? WidthSizing : HeightSizing;

    internal void ResizeOn(int axis, float extent) => Resize(Size.WithElement(axis, extent));

    /// <summary>Sizes the axes that fit their content.</summary>
    internal void FitTo(Vector2 content) =>
        Resize(new(WidthSizing == Sizing.Fit ? content.X : Width, HeightSizing == Sizing.Fit ? content.Y : Height));

    // A parent first sizes the children that fill it, then lets them lay themselves out, and only then fits itself.
    internal void UpdateLayout()
    {
        var fits = WidthSizing == Sizing.Fit || HeightSizing == Sizing.Fit;
        var group = Get<LayoutGroup>() is { Enabled: true } enabled ? enabled : null;
        if (group is not null)
            group.Arrange();
        else if (fits)
            FitTo(Get<IContentSize>()?.ContentSize(WidthSizing == Sizing.Fit ? null : Width) ?? LargestChild());
        Get<AspectFit>()?.Apply();

        foreach (var child in children)
        {
            if (child.active && (group is null || child.IgnoresLayout))
                child.UpdateLayoutWithin(Size);
        }
    }

    void UpdateLayoutWithin(Vector2 room)
    {
        if (WidthSizing == Sizing.Fill)
            ResizeOn(0, room.X);
        if (HeightSizing == Sizing.Fill)
            ResizeOn(1, room.Y);
        UpdateLayout();
    }

    Vector2 LargestChild()
    {
        var largest = Vector2.Zero;
        foreach (var child in children)
        {
            if (!child.active || child.IgnoresLayout)
                continue;
            child.UpdateLayoutWithin(Size);
            largest = Vector2.Max(largest, child.Size);
        }

        return largest;
    }
}
