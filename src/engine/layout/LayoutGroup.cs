namespace Lexora.Engine;

/// <summary>Places its node's active children, anchoring them to its top left. It fits its content until it is given a size.</summary>
public abstract class LayoutGroup : Component
{
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children lie when there is room to spare; one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    private protected List<Node> Members { get; } = [];

    private protected Vector2 InnerSize => Node.Size - Padding.Total;

    protected override void BuildLayout()
    {
        // A node that was sized before it got its group keeps that size.
        if (Node.SizeDelta == Node.DefaultSize)
            this.FitWidth().FitHeight();
    }

    internal void Arrange()
    {
        Members.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child is { Active: true, IgnoresLayout: false })
                Members.Add(child);
        }

        ArrangeMembers();
    }

    private protected abstract void ArrangeMembers();

    /// <summary>From the top left of the padded area to that of content of this size, with y down.</summary>
    private protected Vector2 AlignedOffset(Vector2 content) => (InnerSize - content) * new Vector2(Alignment.X, 1 - Alignment.Y);

    /// <param name="child">A member.</param>
    /// <param name="corner">Its top left, from that of the padded area, with y down.</param>
    private protected void Place(Node child, Vector2 corner)
    {
        var size = child.Size;
        var slot = new Vector2(
            Padding.Left + corner.X + size.X * child.Pivot.X,
            -(Padding.Top + corner.Y + size.Y * (1 - child.Pivot.Y)));
        if (child.Slot == slot)
            return;
        (child.AnchorMin, child.AnchorMax, child.SizeDelta) = (Anchor.TopLeft, Anchor.TopLeft, size);
        (child.Position, child.Slot) = (slot, slot);
    }

    private protected static void Change<T>(ref T target, T value)
    {
        target = value;
        Stage.InvalidateLayout();
    }
}
