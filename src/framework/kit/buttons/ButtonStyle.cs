namespace Nimbro;

/// <summary>The colours of a raised face: a button's or a tile's.</summary>
public sealed record ButtonStyle(Gradient Face, Color Lip, Color Text)
{
    /// <summary>The next step.</summary>
    public static readonly ButtonStyle Gold = new(Palette.GoldFace, Palette.DeepGold, Palette.Ink) { Rim = Color.White.WithAlpha(0.7f) };

    /// <summary>Buy, go.</summary>
    public static readonly ButtonStyle Teal = new(Palette.TealFace, Color.Hex(0x064A4E), Color.White);

    /// <summary>Everything else, on the landscape.</summary>
    public static readonly ButtonStyle Ivory = new(Palette.IvoryFace, Color.Hex(0xCDB790), Palette.Ink) { Rim = Color.White };

    /// <summary>Everything else, on paper.</summary>
    public static readonly ButtonStyle Quiet = Ivory with { Outline = Palette.Outline, Shadow = Look.OnPaper };

    public static readonly ButtonStyle Disabled = new(Palette.Track, Palette.Outline, Palette.Secondary) { Shadow = Look.OnPaper };

    public Color Rim { get; init; } = Color.White.WithAlpha(0.28f);

    public Color Outline { get; init; }

    public Shadow Shadow { get; init; } = Look.Raised;
}
