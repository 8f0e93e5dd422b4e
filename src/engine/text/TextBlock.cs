/*
 * Turns a label's text into letters with advances, breaks them into lines and places them as glyph
 * runs. The constructor does the first two, so a block can be measured at once; Label builds one
 * for each scale it tries. Truncate has to come before Place, since it rewrites letters and lines.
 * Lines refer to letters by index, with the end excluded.
 */
using System.Text;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A label's text at one scale, broken into lines.</summary>
sealed class TextBlock
{
    // Lines are centred on their capitals, which is what makes a letter sit right on a tile or a button.
    const float CapitalHeight = 0.705f;
    /// <summary>
    /// Absorbs rounding, so that text given exactly its own measured width neither wraps nor
    /// shrinks.
    /// </summary>
    const float Tolerance = 0.01f;

    readonly List<Letter> letters = [];
    readonly List<TextLine> lines = [];
    readonly float letterSpacing;

    public TextBlock(Label label, float scale, float width)
    {
        letterSpacing = label.LetterSpacing * scale;
        var style = new SpanStyle(label.FontSize, label.Weight);
        foreach (var span in label.IsLiteral || !label.Text.Contains('<') ? [(label.Text, style)] : Markup.Parse(label.Text, style))
        {
            // Scaling follows parsing, so sizes from tags shrink too: 40 at scale 0.95 becomes 38.
            foreach (var rune in span.Text.EnumerateRunes())
                Append(rune, span.Style with { Size = span.Style.Size * scale });
        }

        BreakLines(label.Wraps ? width : float.PositiveInfinity, label.FontSize * scale, label.LineSpacing);
    }

    public Vector2 Size => new(lines.Max(line => line.Width), lines.Sum(line => line.Height));

    /// <summary>The text as it is laid out, a line each.</summary>
    public IEnumerable<string> Lines =>
        lines.Select(line => string.Concat(letters.Take(line.Start..line.End).Select(letter => char.ConvertFromUtf32(letter.CodePoint))));

    /// <summary>A word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>
    /// A single line passes whatever its height. A split word fails even if the pieces fit, which
    /// makes Label try a smaller scale first.
    /// </summary>
    public bool FitsIn(Vector2 room) =>
        !SplitsWord && Size.X <= room.X + Tolerance && (lines.Count == 1 || Size.Y <= room.Y + Tolerance);

    /// <summary>Ends every line that is too wide in an ellipsis.</summary>
    public void Truncate(float width)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var (start, end) = (lines[i].Start, lines[i].End);
            if (lines[i].Width <= width + Tolerance)
                continue;
            var style = letters[start].Style;
            var dots = Face.GlyphFor('…', style.Weight);
            // Five letters of 10 in a width of 35, with dots of 8: 40 + 8 and 30 + 8 are too wide,
            // 20 + 8 fits, so the third letter becomes the dots. One letter's place is always kept
            // for them.
            while (end > start + 1 && WidthOf(start, end - 1) + dots.Advance * style.Size > width)
                end--;
            letters[end - 1] = new('…', dots, style, dots.Advance * style.Size + letterSpacing);
            lines[i] = lines[i] with { End = end, Width = WidthOf(start, end) };
        }
    }

    /// <summary>The glyphs placed in a box of that size, with the origin at its top left.</summary>
    public List<TextRun> Place(Vector2 room, Vector2 alignment)
    {
        var runs = new List<TextRun>();
        // Alignment counts upwards, the pen downwards. With 60 to spare, an alignment of 1 starts
        // at 0, 0.5 at 30 and 0 at 60.
        var top = (room.Y - Size.Y) * (1 - alignment.Y);
        foreach (var line in lines)
        {
            // At font size 40 and height 50 the capitals are 28.2 high, so the baseline lies at
            // 39.1, leaving 10.9 above and below them.
            var pen = new SKPoint((room.X - line.Width) * alignment.X, top + (line.Height + line.FontSize * CapitalHeight) / 2);
            for (var start = line.Start; start < line.End;)
                runs.Add(PlaceRun(ref start, line.End, ref pen));
            top += line.Height;
        }

        return runs;
    }

    TextRun PlaceRun(ref int index, int lineEnd, ref SKPoint pen)
    {
        var first = letters[index];
        var count = 1;
        // A run has one font and one colour, so a fallback face or a new style starts another.
        while (index + count < lineEnd && letters[index + count].SharesRunWith(first))
            count++;

        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateHorizontalRun(first.Glyph.Face.At(first.Style.Size), count, pen.Y);
        var left = pen.X;
        for (var i = 0; i < count; i++, index++)
        {
            (run.Glyphs[i], run.Positions[i]) = (letters[index].Glyph.Id, pen.X);
            pen.X += letters[index].Advance;
        }

        return new(builder.Build()!, first.Style.Color, new SKRect(left, pen.Y - first.Style.Size * CapitalHeight, pen.X, pen.Y));
    }

    void Append(Rune rune, SpanStyle style)
    {
        // Dropping the carriage return makes a Windows line end count as one break. Newlines and
        // tabs borrow the glyph of a space but keep their code point, by which FindBreak knows a
        // newline.
        if (Rune.IsControl(rune) && rune.Value is not ('\n' or '\t'))
            return;
        var glyph = Face.GlyphFor(Rune.IsControl(rune) ? ' ' : rune.Value, style.Weight);
        // Kerning widens or narrows the letter before, and only within one face, as glyph ids mean
        // nothing in another.
        if (letters is [.., var last] && last.Glyph.Face == glyph.Face)
            letters[^1] = last with { Advance = last.Advance + glyph.Face.KerningBetween(last.Glyph.Id, glyph.Id) * style.Size };
        letters.Add(new(rune.Value, glyph, style, glyph.Advance * style.Size + letterSpacing));
    }

    void BreakLines(float width, float emptyLineSize, float lineSpacing)
    {
        // Running up to and including the count gives empty text one line, which Size relies on,
        // and adds an empty line after a final newline.
        for (var start = 0; start <= letters.Count;)
        {
            var (end, next) = FindBreak(start, width);
            var fontSize = end > start ? letters.Take(start..end).Max(letter => letter.Style.Size) : emptyLineSize;
            lines.Add(new(start, end, WidthOf(start, end), fontSize * lineSpacing, fontSize));
            start = next;
        }
    }

    (int End, int Next) FindBreak(int start, float width)
    {
        // Starts below zero because the spacing after a line's last letter does not count, as in
        // WidthOf.
        var (used, lastSpace) = (-letterSpacing, -1);
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
                return (i, i + 1);
            used += letters[i].Advance;
            if (letters[i].CodePoint == ' ')
            {
                lastSpace = i;
            }
            else if (used > width + Tolerance && i > start)
            {
                // Without a space to break at, the word is cut before this letter, which opens the
                // next line. Requiring i > start keeps at least one letter on the line, so the
                // loop always moves on.
                SplitsWord |= lastSpace < 0;
                return lastSpace < 0 ? (i, i) : (lastSpace, lastSpace + 1);
            }
        }

        return (letters.Count, letters.Count + 1);
    }

    float WidthOf(int start, int end) => end > start ? letters.Take(start..end).Sum(letter => letter.Advance) - letterSpacing : 0;

    /// <summary>
    /// Advance is in final units and includes letter spacing and the kerning towards the next
    /// letter.
    /// </summary>
    readonly record struct Letter(int CodePoint, Glyph Glyph, SpanStyle Style, float Advance)
    {
        public bool SharesRunWith(Letter other) => Style == other.Style && Glyph.Face == other.Glyph.Face;
    }

    readonly record struct TextLine(int Start, int End, float Width, float Height, float FontSize);
}
