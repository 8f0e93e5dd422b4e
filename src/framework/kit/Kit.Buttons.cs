namespace Nimbro;

public static partial class Kit
{
    const float CloseSize = 88;

    /// <summary>Gold: the next step. A page has at most one.</summary>
    public static PillButton Button(string text, ButtonSize size = ButtonSize.Medium) => new(text, ButtonStyle.Gold, size);

    /// <summary>Teal: buy, go.</summary>
    public static PillButton GoButton(string text, ButtonSize size = ButtonSize.Small) => new(text, ButtonStyle.Teal, size);

    /// <summary>Ivory: everything else.</summary>
    public static PillButton QuietButton(string text, ButtonSize size = ButtonSize.Medium) => new(text, ButtonStyle.Quiet, size);

    public static DiscButton CloseButton() => GlyphButton("x-bold", ButtonStyle.Ivory).Named("CloseButton");

    /// <summary>A small disc with a glyph, such as the arrows of a pager.</summary>
    public static DiscButton GlyphButton(string glyph, ButtonStyle? style = null, float size = CloseSize)
    {
        style ??= ButtonStyle.Quiet;
        return new(Glyph(glyph, size * 0.54f, style.Text), size, style);
    }

    /// <summary>Underplayed text that can be clicked, such as "No, thanks".</summary>
    public static QVButton Link(string text) =>
        new QVButton { ratio = 1.05f }.With(new Row { Padding = new(24, 16) }).Containing(Label(text, 34).Colored(Palette.Teal));
}
