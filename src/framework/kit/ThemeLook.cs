namespace Nimbro;

/// <summary>The colours and surfaces that depend on the theme. Follow it with <see cref="Theming.Themed"/>.</summary>
public sealed record ThemeLook(bool IsLight, Color Accent)
{
    public static ThemeLook Current => ThemeManager.Current is { ActiveThemeId.Length: > 0 } themes
        ? new(themes.ActiveTheme.IsLightBkg, themes.GetSkin(SkinId.Accent)?.beginColor ?? Palette.Teal)
        : new(false, Palette.Teal);

    /// <summary>For text and glyphs on glass, or straight on the sky.</summary>
    public Color Text => IsLight ? Palette.Ink : Color.White;

    public Color GlassFill => IsLight ? Color.White.WithAlpha(0.78f) : Palette.Night.WithAlpha(0.6f);

    /// <summary>For a hinted letter and its outline, and for figures that stand out on glass.</summary>
    public Color Highlight => IsLight ? Accent : Palette.Gold;

    /// <summary>Denser than glass, so that a hinted letter still reads in front of the sun.</summary>
    public Color HintFill => GlassFill.WithAlpha(IsLight ? 0.94f : 0.8f);

    public ButtonStyle AccentStyle => new(
        new Gradient(Accent, Color.Lerp(Accent, Color.Black, 0.12f)), Color.Lerp(Accent, Color.Black, 0.38f), Color.White);

    /// <summary>Makes a raised button lie flat, like the glass ones of the top row.</summary>
    public ButtonStyle GlassStyle => new(GlassFill, Color.Clear, Text) { Rim = Color.Clear, Outline = Glass().Outline, Shadow = default };

    /// <summary>The tile of a letter that has been found.</summary>
    public ButtonStyle FoundTile => IsLight ? AccentStyle : ButtonStyle.Ivory;

    public Box Glass(float radius = Box.Round) =>
        new Box(GlassFill, radius).Outlined(Color.White.WithAlpha(IsLight ? 0.9f : 0.22f), 2);

    /// <summary>For small text over a busy or dark ground.</summary>
    public Box DenseGlass(float radius = Box.Round) => Glass(radius) with { Fill = HintFill };

    /// <summary>The cell of a hinted letter, which is written in <see cref="Highlight"/>.</summary>
    public Box HintedCell(float radius) => new Box(HintFill, radius).Outlined(Highlight, 4);

    /// <summary>The active theme's sprite for one of the <see cref="SkinId"/>s.</summary>
    public static Sprite? SpriteOf(string id) =>
        ThemeManager.Current is { ActiveThemeId.Length: > 0 } themes ? themes.GetSkin(id)?.sprite : null;
}
