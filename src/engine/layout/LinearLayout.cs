/*
 * Sizes members and places them one after another along one axis, aligning each separately on the
 * other. Members are stretched across before they are sized along, since their length may depend
 * on their breadth. A node that fits its breadth must measure its other members first, so it
 * stretches and sizes in a second pass.
 */
namespace Lexora.Engine;

/// <summary>The common work of <see cref="Row"/> and <see cref="Column"/>.</summary>
public abstract class LinearLayout : LayoutGroup
{
    readonly int along;
    readonly int across;

    private protected LinearLayout(int axis, float gap) => (along, across, Gap) = (axis, 1 - axis, gap);

    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Shares any spare room evenly around the members, on top of the gap.</summary>
    public bool Spreads { get; init; }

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

        // With 100 units inside, content of 70 and 3 members, share is 10: the first member starts
        // at 5 and each step adds 10 to the gap.
        var share = Spreads && Members.Count > 0 ? MathF.Max(0, InnerSize[along] - content[along]) / Members.Count : 0;
        var position = share > 0 ? AlignedOffset(InnerSize)[along] + share / 2 : AlignedOffset(content)[along];
        foreach (var child in Members)
        {
            Place(child, AlignedOffset(child.Size).WithElement(along, position));
            position += child.Size[along] + Gap + share;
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
        // Members that don't fill are laid out first, as only their final lengths tell what is
        // left for the fillers to split equally.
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
            // A node that fits its content has no room to hand out, so its fillers keep their
            // present length.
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
            // Members that fill the breadth are left out, or their earlier stretched size would
            // keep a fitting node from shrinking.
            if (child.SizingOn(across) != Sizing.Fill)
                breadth = MathF.Max(breadth, child.Size[across]);
        }

        return new Vector2(breadth).WithElement(along, length);
    }
}
