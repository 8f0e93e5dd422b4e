namespace Lexora.Engine;

/// <summary>The words that layouts are written in. Each returns its element, so that they chain.</summary>
public static class Placement
{
    public static T Named<T>(this T element, string name)
        where T : Element => element.Set(node => node.Name = name);

    /// <summary>Appends children; nulls are skipped.</summary>
    public static T Containing<T>(this T element, params ReadOnlySpan<Element?> children)
        where T : Element
    {
        element.Node.Add(children);
        return element;
    }

    /// <summary>Attaches a further component to the same node.</summary>
    public static T With<T>(this T element, Component component)
        where T : Element => element.Set(node => node.Attach(component));

    /// <summary>Offsets the element from its anchor, which is the parent's centre unless changed; y points up.</summary>
    public static T At<T>(this T element, float x, float y)
        where T : Element => element.Set(node => node.Position = new(x, y));

    /// <summary>Puts the element's centre at a point measured from the parent's top left with y down, as in a drawing.</summary>
    public static T CenteredAt<T>(this T element, float left, float top)
        where T : Element => element.On(Anchor.TopLeft, left, -top);

    /// <summary>Puts the element's centre on a point of its parent, then offsets it; y points up.</summary>
    public static T On<T>(this T element, Vector2 anchor, float x = 0, float y = 0)
        where T : Element => element.At(x, y).Set(node => (node.AnchorMin, node.AnchorMax, node.IgnoresLayout) = (anchor, anchor, true));

    /// <summary>Lays the element against an edge or corner of its parent from the inside, then offsets it; y points up.</summary>
    public static T Docked<T>(this T element, Vector2 anchor, float x = 0, float y = 0)
        where T : Element => element.On(anchor, x, y).Pivoted(anchor);

    public static T Pivoted<T>(this T element, Vector2 pivot)
        where T : Element => element.Set(node => node.Pivot = pivot);

    /// <summary>Covers the parent, less the insets.</summary>
    public static T Stretched<T>(this T element, Insets insets = default)
        where T : Element => element.Set(node =>
        {
            (node.AnchorMin, node.AnchorMax, node.IgnoresLayout) = (Vector2.Zero, Vector2.One, true);
            (node.WidthSizing, node.HeightSizing) = (Sizing.Fixed, Sizing.Fixed);
            (node.OffsetMin, node.OffsetMax) = (new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));
        });

    public static T Sized<T>(this T element, float width, float height)
        where T : Element => element.Set(node => node.Size = new(width, height));

    public static T Sized<T>(this T element, float side)
        where T : Element => element.Sized(side, side);

    public static T Wide<T>(this T element, float width)
        where T : Element => element.Set(node => node.Width = width);

    public static T Tall<T>(this T element, float height)
        where T : Element => element.Set(node => node.Height = height);

    /// <summary>Takes the parent's width; in a row, a share of what the other children leave.</summary>
    public static T FillWidth<T>(this T element)
        where T : Element => element.Set(node => node.WidthSizing = Sizing.Fill);

    /// <summary>Takes the parent's height; in a column, a share of what the other children leave.</summary>
    public static T FillHeight<T>(this T element)
        where T : Element => element.Set(node => node.HeightSizing = Sizing.Fill);

    public static T FitWidth<T>(this T element)
        where T : Element => element.Set(node => node.WidthSizing = Sizing.Fit);

    public static T FitHeight<T>(this T element)
        where T : Element => element.Set(node => node.HeightSizing = Sizing.Fit);

    public static T Scaled<T>(this T element, float scale)
        where T : Element => element.Set(node => node.SetScale(scale));

    public static T Rotated<T>(this T element, float degrees)
        where T : Element => element.Set(node => node.Rotation = degrees);

    public static T Faded<T>(this T element, float alpha)
        where T : Element => element.Set(node => node.Alpha = alpha);

    public static T Hidden<T>(this T element)
        where T : Element => element.Set(node => node.Active = false);

    /// <summary>Fades as one picture: see <see cref="Node.FadesWhole"/>.</summary>
    public static T FadingWhole<T>(this T element)
        where T : Element => element.Set(node => node.FadesWhole = true);

    public static T Clipped<T>(this T element, float radius = 0)
        where T : Element => element.Set(node => node.ClipRadius = radius);

    /// <summary>Keeps the pointer from reaching what lies behind the element.</summary>
    public static T Blocking<T>(this T element)
        where T : Element => element.Set(node => node.Solid = true);

    /// <summary>Lets the pointer through the element and all its children.</summary>
    public static T ClickThrough<T>(this T element)
        where T : Element => element.Set(node => node.BlocksInput = false);

    public static T Sorted<T>(this T element, int order)
        where T : Element => element.Set(node => node.SortingOrder = order);

    /// <summary>Switches the element's node on or off.</summary>
    public static void SetShown(this Element element, bool shown) => element.Node.Active = shown;

    static T Set<T>(this T element, Action<Node> change)
        where T : Element
    {
        change(element.Node);
        return element;
    }
}
