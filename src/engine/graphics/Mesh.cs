using SkiaSharp;

namespace Lexora.Engine;

/// <summary>Triangles of one colour, filled as a single smooth shape.</summary>
public class Mesh : Graphic
{
    SKPath? path;
    Rect bounds;

    protected internal override Rect Bounds => bounds;

    /// <summary>Every three corners, in the node's space, make a triangle.</summary>
    public void SetTriangles(ReadOnlySpan<Vector2> corners)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i + 2 < corners.Length; i += 3)
        {
            // All wound the same way, or overlapping triangles would cancel out.
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            var clockwise = Vector2.Cross(b - a, c - a) < 0;
            builder.MoveTo(Painter.ToPoint(a));
            builder.LineTo(Painter.ToPoint(clockwise ? b : c));
            builder.LineTo(Painter.ToPoint(clockwise ? c : b));
            builder.Close();
        }

        path?.Dispose();
        (path, bounds) = (builder.Detach(), Rect.Around(corners));
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        if (path is not null)
            painter.Canvas.DrawPath(path, painter.Fill(painter.Color));
    }
}
