using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A component that draws. A node's graphics are drawn in the order attached, behind its children.</summary>
public abstract class Graphic : Component
{
    const float ShineWidth = 0.22f;

    static readonly SKShader PlainBand = BandOf(Color.White.WithAlpha(0.75f));

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Multiplies what is drawn, on top of <see cref="Color"/>. Images and labels honour it.</summary>
    public Gradient? Gradient { get; set => Change(ref field, value); }

    /// <summary>Where a band of light lies as it sweeps across the picture, from 0 to 1; null for none.</summary>
    public float? Shine { get; set => Change(ref field, value); }

    /// <summary>The light of <see cref="Shine"/>, around the origin and in widths of the picture.</summary>
    public SKShader ShineBand { get; set => Change(ref field, value); } = PlainBand;

    /// <summary>All that <see cref="Draw"/> may touch, in the node's space. What it draws outside is never wiped.</summary>
    protected internal virtual Rect Bounds => Node.Rect;

    /// <summary>The part that hides what lies behind it as long as nothing fades the graphic, in the node's space.</summary>
    internal virtual Rect SolidPart => default;

    internal int Version { get; private set; }

    /// <summary>Whether drawing it now reads the pixels of what lies behind it, which must then be painted first.</summary>
    internal virtual bool ReadsBelow => false;

    /// <summary>A soft, slanted <see cref="ShineBand"/> of one colour.</summary>
    public static SKShader BandOf(Color light) => SKShader.CreateLinearGradient(
        new(-ShineWidth, -ShineWidth * 0.4f), new(ShineWidth, ShineWidth * 0.4f),
        [light.WithAlpha(0), light, light.WithAlpha(0)], SKShaderTileMode.Clamp);

    /// <summary>Call when the picture changes for a reason other than the node's place, size or opacity.</summary>
    public void Invalidate() => Version++;

    /// <summary>Runs once in every frame, whereas <see cref="Draw"/> runs once for each changed area that the graphic meets.</summary>
    internal virtual void Prepare(Painter painter)
    {
    }

    protected internal abstract void Draw(Painter painter);

    /// <summary>Has a worker paint what the graphic would show at rest, as the painter describes it; returns whether it is.</summary>
    internal virtual bool PaintAhead(Painter painter) => true;

    internal void Render(Painter painter)
    {
        if (Shine is not { } progress)
        {
            Draw(painter);
            return;
        }

        // In a layer of its own, so that the light falls only on what the graphic drew.
        var (canvas, rect, matrix) = (painter.Canvas, painter.Rect, painter.Canvas.TotalMatrix);
        var depth = canvas.SaveLayer(Painter.ToRect(Bounds), null);
        Draw(painter);
        canvas.SetMatrix(matrix);
        canvas.Translate(float.Lerp(rect.Left - rect.Width / 2, rect.Right + rect.Width / 2, progress), rect.MidY);
        canvas.Scale(rect.Width);
        var paint = painter.Fill(Color.White);
        (paint.Shader, paint.BlendMode) = (ShineBand, SKBlendMode.SrcATop);
        canvas.DrawPaint(paint);
        canvas.RestoreToCount(depth);
    }

    /// <summary>Sets a property that affects the picture; returns whether it changed.</summary>
    protected bool Change<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
            return false;
        target = value;
        Invalidate();
        return true;
    }
}
