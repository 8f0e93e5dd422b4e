/*
 * Builds the list of skin elements for one theme from its design. Pictures wrap a paint function
 * that draws the landscape, header or arch when called, while colours are taken at once from the
 * design's palette. Each call of For makes new elements.
 */
using SkiaSharp;

namespace Quillory;

/// <summary>The skin elements of a theme, each a function of its design. A line here gives all the themes a new one.</summary>
static class ThemeElements
{
    /// <summary>
    /// Serves as both the sprite's size and the area painted, so the two cannot drift apart.
    /// </summary>
    static readonly Vector2 HeaderSize = new(936, 160);

    public static List<ThemeItem> For(ThemeDesign design)
    {
        var palette = design.Palette;
        return
        [
            Picture(SkinId.Background, Stage.Size, canvas => Landscape.Paint(canvas, design)),
            Picture(SkinId.Header, HeaderSize, canvas => Landscape.PaintHeader(canvas, design, new(HeaderSize.X, HeaderSize.Y))),
            Picture(SkinId.Arch, new(Landscape.Width, Landscape.VistaHeight), canvas => Landscape.PaintVista(canvas, design)),
            Solid(SkinId.Accent, palette.Accent),
            Blend(SkinId.Margins, palette.Sky1, palette.Near),
            Solid(ThemeId.QuotesGameColor, design.Light ? Palette.Gold : Palette.Starlight),
            Solid(ThemeId.MainDailyPuzzleBackgroundCircle, palette.Accent),
        ];
    }

    static ThemeItem Picture(string id, Vector2 size, Action<SKCanvas> paint) =>
        new(id, new SkinElement { sprite = Sprite.Drawn(id, size, paint, opaque: true) });

    /// <summary>
    /// A single colour is stored as a blend with equal ends, so readers of beginColor and endColor
    /// need no special case.
    /// </summary>
    static ThemeItem Solid(string id, SKColor color) => Blend(id, color, color);

    static ThemeItem Blend(string id, SKColor top, SKColor bottom) =>
        new(id, new SkinElement { skinType = SkinType.Color, beginColor = ToColor(top), endColor = ToColor(bottom) });

    static Color ToColor(SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
}
