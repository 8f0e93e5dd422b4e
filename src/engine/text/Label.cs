/*
 * Draws marked-up text and sizes its node to it. Layout asks ContentSize, which measures at full
 * scale; placing waits until Bounds is read, where Shape fits the text to the node and Place turns
 * it into runs. Draw takes those runs as they are, so Bounds must have been read since the last
 * change. Setters that alter the glyphs go through Reshape, which discards runs and measurement;
 * those that alter only the painting keep them.
 */
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>
/// Text, with <see cref="Markup"/>. A label fits its node to the text until it is given a width, at which it wraps;
/// text that still has no room shrinks, down to <see cref="SmallestScale"/>.
/// </summary>
public class Label(string text = "", float fontSize = 36, FontWeight weight = FontWeight.ExtraBold) : Graphic, IContentSize
{
    const float ShrinkStep = 0.95f;

    /// <summary>
    /// Null while the text has yet to be placed. The label owns the blobs, and ReleaseRuns disposes
    /// them.
    /// </summary>
    List<TextRun>? runs;
    Vector2 placedIn;
    /// <summary>
    /// Relative to the node's top left corner, without outline or shadow, so moving the node does
    /// not require placing again.
    /// </summary>
    Rect ink;
    (float Width, Vector2 Size)? measured;
    SKMaskFilter? shadowBlur;
    (Gradient Gradient, Vector2 Room, SKShader Shader)? shading;

    public string Text { get; set => Reshape(ref field, value ?? ""); } = text;

    public float FontSize { get; set => Reshape(ref field, value); } = fontSize;

    public FontWeight Weight { get; set => Reshape(ref field, value); } = weight;

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Reshape(ref field, value); } = Anchor.Center;

    /// <summary>
    /// When off, only newlines end a line; one that is too wide shrinks, then ends in an ellipsis.
    /// </summary>
    public bool Wraps { get; set => Reshape(ref field, value); } = true;

    /// <summary>The widest that fitting to the text may make the node.</summary>
    public float MaxWidth { get; set => Reshape(ref field, value); } = float.PositiveInfinity;

    /// <summary>How far the text may shrink to fit, as a fraction of <see cref="FontSize"/>.</summary>
    public float SmallestScale { get; set => Reshape(ref field, value); } = 0.55f;

    public bool IsLiteral { get; set => Reshape(ref field, value); }

    /// <summary>
    /// In the units of FontSize, not a fraction of it; it shrinks along with the text.
    /// </summary>
    public float LetterSpacing { get; set => Reshape(ref field, value); }

    /// <summary>The height of a line, in font sizes.</summary>
    public float LineSpacing { get; set => Reshape(ref field, value); } = 1.25f;

    public bool StrikeThrough { get; set => Change(ref field, value); }

    public Color Outline { get; set => Change(ref field, value); }

    public float OutlineWidth { get; set => Change(ref field, value); }

    public Shadow? Shadow
    {
        get;
        set
        {
            if (Change(ref field, value))
                shadowBlur = value is { Sigma: > 0 and var sigma } ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) : null;
        }
    }

    /// <summary>The text as a reader sees it.</summary>
    public string PlainText => IsLiteral ? Text : Markup.Strip(Text);

    protected internal override Rect Bounds
    {
        get
        {
            var room = Node.Rect;
            if (runs is null || placedIn != room.Size)
                Place(room.Size);
            var topLeft = room.Min with { Y = room.Max.Y };
            return ink.IsEmpty ? default : (ink with { Min = ink.Min + topLeft }).Inflated(OutlineWidth + (Shadow?.Reach ?? 0));
        }
    }

    /// <summary>The size of the text at full scale when wrapped at a width.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        if (measured?.Width != width)
            measured = (width, new TextBlock(this, 1, width).Size);
        return measured.Value.Size;
    }

    Vector2 IContentSize.ContentSize(float? width)
    {
        // With Wraps off the block ignores the width, so a line of 500 can meet a MaxWidth of 300.
        // The cap reports 300 and leaves the rest to Shape.
        var size = Measure(width ?? MaxWidth);
        return size with { X = MathF.Min(size.X, MaxWidth) };
    }

    protected override void BuildLayout()
    {
        // A node that was sized before it got its label keeps that size.
        if (Node.SizeDelta == Node.DefaultSize)
            this.FitWidth().FitHeight();
    }

    protected internal override void Draw(Painter painter)
    {
        painter.Canvas.Translate(painter.Rect.Left, painter.Rect.Top);
        if (Shadow is { } shadow)
        {
            var paint = painter.Fill(shadow.Color.Faded(painter.Color.A));
            paint.MaskFilter = shadowBlur;
            DrawAll(painter.Canvas, shadow.Drop, paint);
        }

        // Half of a stroke falls inside the letters, where the fill drawn afterwards covers it: a
        // width of 3 needs a stroke of 6 to show 3 outside.
        if (OutlineWidth > 0)
            DrawAll(painter.Canvas, 0, painter.Stroke(Outline.Faded(painter.Color.A), 2 * OutlineWidth));
        foreach (var run in runs!)
            DrawRun(painter, run);
    }

    /// <summary>
    /// A property added to the label has to be added here too, or copies lose it. Runs, measurement
    /// and shader stay behind, so the copy makes and disposes its own.
    /// </summary>
    protected override Component CreateCopy() => new Label(Text, FontSize, Weight)
    {
        Color = Color,
        Gradient = Gradient,
        Alignment = Alignment,
        Wraps = Wraps,
        MaxWidth = MaxWidth,
        SmallestScale = SmallestScale,
        IsLiteral = IsLiteral,
        LetterSpacing = LetterSpacing,
        LineSpacing = LineSpacing,
        StrikeThrough = StrikeThrough,
        Outline = Outline,
        OutlineWidth = OutlineWidth,
        Shadow = Shadow,
    };

    /// <summary>The text at the largest scale that fits.</summary>
    internal TextBlock Shape(Vector2 room)
    {
        var block = new TextBlock(this, 1, room.X);
        // Tries 0.95, 0.9025 and so on. With the default limit of 0.55 the last try is the
        // eleventh, at about 0.569, since the next would be 0.54. Whatever is still too wide then
        // is truncated; excess height stays.
        for (var scale = ShrinkStep; scale >= SmallestScale && !block.FitsIn(room); scale *= ShrinkStep)
            block = new TextBlock(this, scale, room.X);
        block.Truncate(room.X);
        return block;
    }

    void Place(Vector2 room)
    {
        ReleaseRuns();
        (runs, placedIn) = (Shape(room).Place(room, Alignment), room);
        // Empty text has no runs, and Aggregate without a seed throws on an empty sequence.
        ink = runs is [] ? default : Painter.ToLocal(runs.Select(run => run.Blob.Bounds).Aggregate(SKRect.Union));
    }

    void DrawAll(SKCanvas canvas, float drop, SKPaint paint)
    {
        foreach (var run in runs!)
            canvas.DrawText(run.Blob, 0, drop, paint);
    }

    void DrawRun(Painter painter, in TextRun run)
    {
        var paint = painter.Fill(run.Color?.Faded(painter.Color.A) ?? painter.Color);
        // A colour from a tag wins over the gradient.
        if (run.Color is null && Gradient is { } gradient)
            paint.Shader = ShaderFor(gradient);
        painter.Canvas.DrawText(run.Blob, 0, 0, paint);
        if (!StrikeThrough)
            return;
        var thickness = run.Capitals.Height / 8;
        painter.Canvas.DrawRect(run.Capitals.Left, run.Capitals.MidY - thickness / 2, run.Capitals.Width, thickness, paint);
    }

    /// <summary>
    /// One shader spans the capitals of all runs together, so the gradient flows across the whole
    /// text instead of starting anew in each run.
    /// </summary>
    SKShader ShaderFor(Gradient gradient)
    {
        if (shading is not { } made || made.Gradient != gradient || made.Room != placedIn)
            shading = made = (gradient, placedIn, gradient.ToShader(runs!.Select(run => run.Capitals).Aggregate(SKRect.Union)));
        return made.Shader;
    }

    void Reshape<T>(ref T target, T value)
    {
        if (!Change(ref target, value))
            return;
        ReleaseRuns();
        measured = null;
        Stage.InvalidateLayout();
    }

    void ReleaseRuns()
    {
        // The shader goes with the runs because its extent was taken from them.
        runs?.ForEach(run => run.Blob.Dispose());
        (runs, shading) = (null, null);
    }
}
