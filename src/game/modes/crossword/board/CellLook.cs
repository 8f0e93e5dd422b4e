namespace Quillory;

/// <summary>The surfaces and letter colours of a cell, at its own size before it is scaled to the grid.</summary>
public sealed record CellLook(Box Blank, Box Hinted, Box Found, Color HintText, Color FoundText)
{
    public const float Side = 208;
    public const float Radius = Side * 0.2f;

    /// <summary>A daily puzzle is gold, whatever the theme.</summary>
    public static CellLook For(ThemeLook theme, bool isDailyPuzzle)
    {
        var tile = isDailyPuzzle ? ButtonStyle.Gold : theme.FoundTile;
        var edge = theme.IsLight ? Palette.Ink.WithAlpha(0.42f) : (isDailyPuzzle ? Palette.Starlight : Color.White).WithAlpha(0.55f);
        return new(
            theme.Glass(Radius).Outlined(edge, 5),
            theme.HintedCell(Radius).Outlined(theme.Highlight, 8),
            Look.Tile(Side, tile),
            theme.Highlight,
            tile.Text);
    }
}
