/*
 * Holds the fixed colours and gradients that the kit's surfaces, button styles and particles
 * share, while ThemeLook picks among some of them by theme.
 */
namespace Nimbro;

/// <summary>The colours that are the same in every theme.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x23264D);
    public static readonly Color Secondary = Color.Hex(0x5B5D7E);
    public static readonly Color Paper = Color.Hex(0xFFF9EE);
    public static readonly Color Ivory = Color.Hex(0xFBF0DC);
    public static readonly Color Sand = Color.Hex(0xF2E8D5);
    public static readonly Color Outline = Color.Hex(0xD8C5A2);
    public static readonly Color Track = Color.Hex(0xEADDC4);
    public static readonly Color Gold = Color.Hex(0xFFC553);
    public static readonly Color PaleGold = Color.Hex(0xFFF2D1);
    public static readonly Color DeepGold = Color.Hex(0xC97F1C);
    public static readonly Color Starlight = Color.Hex(0xFFEDB3);
    /// <summary>
    /// Also the accent that ThemeLook falls back on when no theme is active or its skin gives none.
    /// </summary>
    public static readonly Color Teal = Color.Hex(0x0E7876);
    public static readonly Color Berry = Color.Hex(0xC9365A);
    public static readonly Color Night = Color.Hex(0x141838);
    public static readonly Color Shade = Color.Hex(0x10122C, 0.72f);

    /// <summary>
    /// The plaque of an arch writes its figure in the first of these colours, so changing it alters
    /// that text too.
    /// </summary>
    public static readonly Gradient GoldFace = new(Color.Hex(0xFFDB7D), Color.Hex(0xFFB53F));
    public static readonly Gradient TealFace = new(Color.Hex(0x11837F), Color.Hex(0x0A6C6D));
    public static readonly Gradient OfferFace = new(Color.Hex(0x40347E), Color.Hex(0x873E7E), Horizontal: true);
    /// <summary>
    /// Must stay below Ivory: static fields initialise in textual order, and above it this would
    /// read a default colour.
    /// </summary>
    public static readonly Gradient IvoryFace = new(Color.White, Ivory);
}
