/*
 * Resolves code points to glyphs and supplies the Skia font that draws them. GlyphFor searches a
 * chain of faces and caches its answer, so a code point is searched for once per weight. A face
 * uses one SKFont for measuring and drawing, so At has to set the size right before each use.
 */
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A typeface with its measurements, in fractions of the font size.</summary>
sealed class Face(SKTypeface typeface)
{
    const float MeasuringSize = 1000;

    static readonly Dictionary<string, Face> ByName = [];
    static readonly Dictionary<(int CodePoint, FontWeight Weight), Glyph> Glyphs = [];

    readonly SKFont font = new(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    readonly Kerning kerning = new(typeface);

    /// <summary>The glyph from the game's font, else from the fallback font, else from the system's.</summary>
    public static Glyph GlyphFor(int codePoint, FontWeight weight)
    {
        if (Glyphs.TryGetValue((codePoint, weight), out var glyph))
            return glyph;
        var main = Load($"Nunito-{(int)weight}");
        // Each later source is tried only when the earlier ones lack the character. The last
        // resort is glyph 0 with no advance, so the result is never null.
        glyph = main.Find(codePoint) ?? Load("Fallback").Find(codePoint) ?? FindInSystem(codePoint) ?? main.Find('?') ?? new(main, 0, 0);
        return Glyphs[(codePoint, weight)] = glyph;
    }

    /// <summary>The shared font, set to that size.</summary>
    public SKFont At(float size)
    {
        font.Size = size;
        return font;
    }

    public float KerningBetween(ushort left, ushort right) => kerning.Between(left, right);

    static Face Load(string name)
    {
        if (!ByName.TryGetValue(name, out var face))
            ByName[name] = face = new(SKTypeface.FromFile(Assets.FileOf($"Fonts/{name}.ttf")) ?? SKTypeface.Default);
        return face;
    }

    static Glyph? FindInSystem(int codePoint)
    {
        if (SKFontManager.Default.MatchCharacter(codePoint) is not { } match)
            return null;
        if (!ByName.TryGetValue(match.FamilyName, out var face))
            ByName[match.FamilyName] = face = new(match);
        return face.Find(codePoint);
    }

    /// <summary>
    /// Glyph 0 means the face lacks the character. A width of 600 at size 1000 gives an advance of
    /// 0.6.
    /// </summary>
    Glyph? Find(int codePoint) =>
        font.GetGlyph(codePoint) is not 0 and var id ? new(this, id, At(MeasuringSize).GetGlyphWidths([id])[0] / MeasuringSize) : null;
}
