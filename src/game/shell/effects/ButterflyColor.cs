/*
 * Defines six fixed butterfly colours and gathers them in one shared list.
 */
namespace Quillory;

/// <summary>The colours that butterflies come in.</summary>
public static class ButterflyColor
{
    public static Color Green { get; } = Color.Hex(0x35D7B1);

    public static Color Yellow { get; } = Color.Hex(0xF1D73C);

    public static Color Blue { get; } = Color.Hex(0x5397E8);

    public static Color Magenta { get; } = Color.Hex(0xC461E6);

    public static Color Purple { get; } = Color.Hex(0x6242CF);

    public static Color Pink { get; } = Color.Hex(0xF05C92);

    /// <summary>
    /// Has to stay below the colours: static initialisers run in textual order, so higher up it
    /// would collect values not yet set.
    /// </summary>
    public static List<Color> ColorL { get; set; } = [Pink, Blue, Green, Magenta, Yellow, Purple];
}
