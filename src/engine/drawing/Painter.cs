using SkiaSharp;

namespace Lexora.Engine;

/// <summary>What a graphic draws with. The canvas is in the node's units with the origin at its pivot, and y points down.</summary>
public sealed class Painter
{
    readonly SKPaint paint = new();

    internal Painter(SKSurface surface) => (Surface, Canvas) = (surface, surface.Canvas);

    public SKCanvas Canvas { get; }

    /// <summary>The node's rectangle.</summary>
    public SKRect Rect { get; private set; }

    /// <summary>The graphic's colour, faded by its node and that node's ancestors.</summary>
    public Color Color { get; private set; }

    /// <summary>The opacity that comes from the nodes alone.</summary>
    public float Alpha { get; private set; }

    internal SKSurface Surface { get; }

    /// <summary>The pixels that the canvas of the stage occupies.</summary>
    internal SKRectI Viewport { get; set; }

    /// <summary>From the units of <see cref="Canvas"/> to pixels.</summary>
    internal Matrix3x2 Matrix { get; private set; }

    /// <summary>Changes whenever anything drawn before this graphic does.</summary>
    internal int HashBelow { get; private set; }

    internal Vector2 PixelScale => new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    internal bool IsUpright => Matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>A point of the node, whose y points up, as a point of the canvas.</summary>
    public static SKPoint ToPoint(Vector2 local) => new(local.X, -local.Y);

    public static SKRect ToRect(Rect local) => new(local.Min.X, -local.Max.Y, local.Max.X, -local.Min.Y);

    /// <summary>The shared paint, reset to an anti-aliased fill of that colour.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        (paint.IsAntialias, paint.Color) = (true, color);
        return paint;
    }

    /// <summary>The shared paint, reset to a stroke with round ends and corners.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    internal void Begin(in DrawItem item)
    {
        Use(item.Matrix);
        (Rect, Alpha, Color, HashBelow) = (ToRect(item.Rect), item.Alpha, item.Graphic.Color.Faded(item.Alpha), item.HashBelow);
    }

    /// <summary>Draws in the space of a node with that matrix on the stage.</summary>
    internal void Use(in Matrix3x2 node)
    {
        var (x, y) = (Viewport.Width / Stage.Width, Viewport.Height / Stage.Height);
        var centre = new Vector2(Viewport.Left + Viewport.Width / 2f, Viewport.Top + Viewport.Height / 2f);
        var m = new Matrix3x2(node.M11 * x, -node.M12 * y, -node.M21 * x, node.M22 * y, centre.X + node.M31 * x, centre.Y - node.M32 * y);
        Matrix = m;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
