namespace Lexora.Engine;

/// <summary>Chainable settings of rows, columns and grids, for use in layouts.</summary>
public static class GroupStyling
{
    public static T Padded<T>(this T group, Insets padding)
        where T : LayoutGroup
    {
        group.Padding = padding;
        return group;
    }

    public static T Padded<T>(this T group, float horizontal, float vertical)
        where T : LayoutGroup => group.Padded(new Insets(horizontal, vertical));

    public static T Gapped<T>(this T group, float gap)
        where T : LinearLayout
    {
        group.Gap = gap;
        return group;
    }

    /// <summary>Where the children gather; one of <see cref="Anchor"/>.</summary>
    public static T Packed<T>(this T group, Vector2 alignment)
        where T : LayoutGroup
    {
        group.Alignment = alignment;
        return group;
    }

    /// <summary>Draws a sprite or box behind the children, at whatever size they make the group.</summary>
    public static T Backed<T>(this T group, Sprite background)
        where T : LayoutGroup => group.With(new Image(background));
}
