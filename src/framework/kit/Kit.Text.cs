namespace Nimbro;

public static partial class Kit
{
    /// <summary>White, for the header of a dialog.</summary>
    public static Label Title(string text = "") => new Label(text, 68, FontWeight.Black).OneLine().Spaced(2).Shadowed(Look.UnderText);

    /// <summary>A title straight on the landscape.</summary>
    public static Label SkyTitle(string text = "", float size = 52) => new Label(text, size, FontWeight.Black).OneLine().Spaced(1)
        .Themed((label, look) => (label.Color, label.Shadow) = (look.Text, look.IsLight ? null : Look.UnderText));

    public static Label Heading(string text = "", float size = 46) =>
        new Label(text, size, FontWeight.Black).OneLine().Colored(Palette.Ink);

    public static Label Label(string text = "", float size = 32) => new Label(text, size).OneLine().Colored(Palette.Ink);

    /// <summary>A quiet line under a heading.</summary>
    public static Label Caption(string text = "", float size = 32) =>
        new Label(text, size, FontWeight.Bold).OneLine().Colored(Palette.Secondary);

    /// <summary>A centred paragraph, as wide as its parent.</summary>
    public static Label Body(string text = "", float size = 36) =>
        new Label(text, size, FontWeight.Bold).Colored(Palette.Secondary).FillWidth();
}
