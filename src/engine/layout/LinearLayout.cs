namespace Lexora.Engine;

/// <summary>The common work of <see cref="Row"/> and <see cref="Column"/>.</summary>
public abstract class LinearLayout : LayoutGroup
{
    readonly int along;
    readonly int across;

    private protected LinearLayout(int axis, float gap) => (along, across, Gap) = (axis, 1 - axis, gap);

    public float Gap { get; set => Change(ref field, value); }

    private protected override void ArrangeMembers()
    {
        var fitsAcross = Node.SizingOn(across) == Sizing.Fit;
        if (!fitsAcross)
            StretchAcross();
        SizeAlong();

        var content = MeasureContent();
        Node.FitTo(content + Padding.Total);
        if (fitsAcross && StretchAcross())
        {
            // Stretching may have rewrapped text.
            SizeAlong();
            Node.FitTo((content = MeasureContent()) + Padding.Total);
        }

        var position = AlignedOffset(content)[along];
        foreach (var child in Members)
        {
            Place(child, AlignedOffset(child.Size).WithElement(along, position));
            position += child.Size[along] + Gap;
        }
    }

    bool StretchAcross()
    {
        var stretched = false;
        foreach (var child in Members)
        {
            if (child.SizingOn(across) != Sizing.Fill)
                continue;
            child.ResizeOn(across, InnerSize[across]);
            stretched = true;
        }

        return stretched;
    }

    void SizeAlong()
    {
        var (spare, fillers) = (InnerSize[along] - Gap * (Members.Count - 1), 0);
        foreach (var child in Members)
        {
            if (child.SizingOn(along) == Sizing.Fill)
            {
                fillers++;
                continue;
            }

            child.UpdateLayout();
            spare -= child.Size[along];
        }

        foreach (var child in Members)
        {
            if (child.SizingOn(along) != Sizing.Fill)
                continue;
            if (Node.SizingOn(along) != Sizing.Fit)
                child.ResizeOn(along, MathF.Max(0, spare / fillers));
            child.UpdateLayout();
        }
    }

    Vector2 MeasureContent()
    {
        var (length, breadth) = (Gap * Math.Max(0, Members.Count - 1), 0f);
        foreach (var child in Members)
        {
            length += child.Size[along];
            if (child.SizingOn(across) != Sizing.Fill)
                breadth = MathF.Max(breadth, child.Size[across]);
        }

        return new Vector2(breadth).WithElement(along, length);
    }
}
