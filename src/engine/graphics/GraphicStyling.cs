namespace Lexora.Engine;

/// <summary>Chainable settings of graphics, for use in layouts.</summary>
public static class GraphicStyling
{
    public static T Colored<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Where the text lies in the label's rectangle; one of <see cref="Anchor"/>.</summary>
    public static Label Aligned(this Label label, Vector2 alignment) => label.Set(() => label.Alignment = alignment);

    public static Label Font(this Label label, float size, FontWeight? weight = null) =>
        label.Set(() => (label.FontSize, label.Weight) = (size, weight ?? label.Weight));

    /// <summary>Never wraps: text that is too wide shrinks, and then ends in an ellipsis.</summary>
    public static Label OneLine(this Label label) => label.Set(() => label.Wraps = false);

    /// <summary>For text from outside, such as a player's name: tags are shown as they stand.</summary>
    public static Label Literal(this Label label) => label.Set(() => label.IsLiteral = true);

    /// <summary>Keeps a label that fits its text from growing wider than this.</summary>
    public static Label AtMost(this Label label, float width) => label.Set(() => label.MaxWidth = width);

    public static Label Spaced(this Label label, float letterSpacing) => label.Set(() => label.LetterSpacing = letterSpacing);

    public static Label Shadowed(this Label label, Shadow shadow) => label.Set(() => label.Shadow = shadow);

    static Label Set(this Label label, Action change)
    {
        change();
        return label;
    }
}
