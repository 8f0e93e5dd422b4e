using SkiaSharp;

namespace Lexora.Engine;

/// <summary>What a graphic draws with. The canvas is in the node's units with the origin at its pivot, and y points down.</summary>
public sealed class Painter
{
    // Soft edges and rasters that snap to whole pixels reach a little beyond their exact place.
    const int Fringe = 2;

    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    readonly SKPaint paint = new();
    readonly List<IDisposable> releasing = [];

    internal Painter(SKSurface surface) => (Surface, Canvas) = (surface, surface.Canvas);

    public SKCanvas Canvas { get; private set; }

    /// <summary>
    /// What is drawn is recorded, and painted once all of the frame is: an image handed to the canvas must keep its pixels
    /// until then.
    /// </summary>
    public bool IsDeferred { get; private set; }

    /// <summary>The node's rectangle.</summary>
    public SKRect Rect { get; private set; }

    /// <summary>The graphic's colour, faded by its node and that node's ancestors.</summary>
    public Color Color { get; private set; }

    /// <summary>The opacity that comes from the nodes alone.</summary>
    public float Alpha { get; private set; }

    internal SKSurface Surface { get; }

    /// <summary>The pixels that the canvas of the stage occupies.</summary>
    internal SKRectI Viewport { get; set; }

    /// <summary>There will be no next frame, so nothing may be left to it.</summary>
    internal bool IsStill { get; set; }

    /// <summary>Most of the screen is painted anew, as while a page zooms or fades in, and for a few frames only.</summary>
    internal bool IsHurried { get; set; }

    /// <summary>
    /// How to sample a raster drawn at another size than its own. Bilinear sampling costs several times what a copy does,
    /// so while most of the screen changes, a picture that grows or shrinks takes the nearest pixel: in motion, the
    /// difference cannot be seen. One that is turned keeps its smooth edges, and one at rest is never left coarse.
    /// </summary>
    public SKSamplingOptions ResamplingFor(bool isMoving) =>
        isMoving && IsHurried && Matrix is { M12: 0, M21: 0 } ? SKSamplingOptions.Default : Bilinear;

    /// <summary>From the units of <see cref="Canvas"/> to pixels.</summary>
    internal Matrix3x2 Matrix { get; private set; }

    /// <summary>Changes whenever anything drawn before this graphic does.</summary>
    internal int HashBelow { get; private set; }

    internal Vector2 PixelScale => new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    /// <summary><see cref="Matrix"/> without its scale and its offset.</summary>
    internal Matrix3x2 Turn
    {
        get
        {
            var (m, scale) = (Matrix, PixelScale);
            return new(m.M11 / scale.X, m.M12 / scale.X, m.M21 / scale.Y, m.M22 / scale.Y, 0, 0);
        }
    }

    /// <summary>A point of the node, whose y points up, as a point of the canvas.</summary>
    public static SKPoint ToPoint(Vector2 local) => new(local.X, -local.Y);

    public static SKRect ToRect(Rect local) => new(local.Min.X, -local.Max.Y, local.Max.X, -local.Min.Y);

    public static Rect ToLocal(SKRect rect) => new(new(rect.Left, -rect.Bottom), new(rect.Width, rect.Height));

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

    /// <summary>Disposes of it once what was drawn with it is painted: at once, unless the frame is deferred.</summary>
    public void Release(IDisposable? disposable)
    {
        if (IsDeferred && disposable is not null)
            releasing.Add(disposable);
        else
            disposable?.Dispose();
    }

    /// <summary>Draws on that recording canvas from now on; with null, on the surface again, once all is painted.</summary>
    internal void Defer(SKCanvas? recording)
    {
        (Canvas, IsDeferred) = (recording ?? Surface.Canvas, recording is not null);
        if (IsDeferred)
            return;
        releasing.ForEach(disposable => disposable.Dispose());
        releasing.Clear();
    }

    /// <summary>Describes that item, and leaves the canvas alone.</summary>
    internal void Describe(in DrawItem item)
    {
        Matrix = ToPixels(item.Matrix);
        (Rect, Alpha, Color, HashBelow) = (ToRect(item.Rect), item.Alpha, item.Graphic.Color.Faded(item.Alpha), item.HashBelow);
    }

    /// <summary>Draws in the space of a node with that matrix on the stage.</summary>
    internal void Use(in Matrix3x2 node)
    {
        var m = ToPixels(node);
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The pixels that drawing within a part of the stage can touch.</summary>
    internal SKRectI PixelsAround(Rect area) =>
        SKRectI.Intersect(SKRectI.Inflate(SKRectI.Round(PixelsOf(area)), Fringe, Fringe), Viewport);

    /// <summary>The pixels that a part of the stage surely covers. At the stage's edges there is no doubt.</summary>
    internal SKRectI PixelsWithin(Rect area)
    {
        var (exact, view) = (SKRectI.Round(PixelsOf(area)), Viewport);
        return new(
            exact.Left + (exact.Left == view.Left ? 0 : Fringe), exact.Top + (exact.Top == view.Top ? 0 : Fringe),
            exact.Right - (exact.Right == view.Right ? 0 : Fringe), exact.Bottom - (exact.Bottom == view.Bottom ? 0 : Fringe));
    }

    SKRect PixelsOf(Rect area)
    {
        var m = ToPixels(Matrix3x2.Identity);
        return SKRect.Create(m.M31 + area.Min.X * m.M11, m.M32 - area.Max.Y * m.M22, area.Width * m.M11, area.Height * m.M22);
    }

    Matrix3x2 ToPixels(in Matrix3x2 node)
    {
        var (x, y) = (Viewport.Width / Stage.Width, Viewport.Height / Stage.Height);
        var centre = new Vector2(Viewport.Left + Viewport.Width / 2f, Viewport.Top + Viewport.Height / 2f);
        return new(node.M11 * x, -node.M12 * y, -node.M21 * x, node.M22 * y, centre.X + node.M31 * x, centre.Y - node.M32 * y);
    }
}
