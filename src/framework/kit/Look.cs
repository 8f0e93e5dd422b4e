namespace Nimbro;

/// <summary>The measures, shadows and surfaces that are the same in every theme.</summary>
public static class Look
{
    public const float Margin = 40;
    public const float Gap = 24;
    public const float Padding = 32;

    public const float PanelWidth = 1000;
    public const float PanelRadius = 56;
    public const float CardRadius = 36;
    public const float WellRadius = 28;

    /// <summary>The width that a dialog leaves for its content.</summary>
    public const float ContentWidth = PanelWidth - 2 * Padding;

    /// <summary>The centre of the top row of every screen, from the top of the canvas.</summary>
    public const float TopRow = 88;

    public const float TopRowHeight = 96;

    public static readonly Shadow Raised = new(8, 10, Color.Hex(0x121432, 0.28f));
    public static readonly Shadow OnPaper = new(4, 6, Palette.Ink.WithAlpha(0.12f));
    public static readonly Shadow Floating = new(24, 32, Color.Black.WithAlpha(0.47f));
    public static readonly Shadow UnderText = new(4, 5, Color.Hex(0x121432, 0.4f));

    public static readonly Box Panel = new(Palette.Paper, PanelRadius) { Shadow = Floating };

    /// <summary>A paper panel that lies on the landscape rather than over a backdrop.</summary>
    public static readonly Box Sheet = new(Palette.Paper, PanelRadius) { Shadow = Raised };

    public static readonly Box Card = new(Color.White, CardRadius) { Shadow = OnPaper, Outline = Palette.Sand, OutlineWidth = 2 };

    /// <summary>The card that wants attention: a finished quest, the player's own row.</summary>
    public static readonly Box GoldCard = Card with { Fill = Palette.PaleGold, Outline = Palette.Gold, OutlineWidth = 4 };

    public static readonly Box Well = new(Palette.Sand, WellRadius);
    public static readonly Box SandPill = new(Palette.Sand, Box.Round);
    public static readonly Box InkPill = new(Palette.Ink, Box.Round);

    /// <summary>A letter tile of that side in one of the button styles, lip included.</summary>
    public static Box Tile(float side, ButtonStyle style) => new(style.Face, side * 0.2f)
    {
        Lip = style.Lip,
        LipDepth = MathF.Round(side * 0.055f),
        Rim = style.Rim,
        Shadow = new(side * 0.04f, side * 0.05f, Raised.Color),
    };

    /// <summary>The size of the letter on a tile of that side.</summary>
    public static float TileLetterSize(float side) => side * 0.66f;
}
