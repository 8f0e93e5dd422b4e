/*
 * Strokes one path through a list of points. SetPoints drops the path and the next Draw builds it
 * anew; thickness and colour come in only with the stroke, so changing them keeps the path.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A thick line with round ends through points of its node. Where it crosses itself it does not darken.</summary>
public class Line : Graphic
{
    /// <summary>
    /// Shared by the lines; Detach empties it, so each path starts afresh.
    /// </summary>
    static readonly SKPathBuilder Builder = new();

    readonly List<Vector2> points = [];
    SKPath? path;

    public float Thickness { get; set => Change(ref field, value); } = 10;

    public IReadOnlyList<Vector2> Points => points;

    protected internal override Rect Bounds => Rect.Around(CollectionsMarshal.AsSpan(points)).Inflated(Thickness / 2);

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        // Equal points keep the path and cause no repaint.
        if (newPoints.SequenceEqual(CollectionsMarshal.AsSpan(points)))
            return;
        points.Clear();
        points.AddRange(newPoints);
        path?.Dispose();
        path = null;
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        // Fewer than two points draw nothing, which also ensures that BuildPath has a first point.
        if (points.Count > 1)
            painter.Canvas.DrawPath(path ??= BuildPath(), painter.Stroke(painter.Color, Thickness));
    }

    SKPath BuildPath()
    {
        Builder.MoveTo(Painter.ToPoint(points[0]));
        for (var i = 1; i < points.Count; i++)
            Builder.LineTo(Painter.ToPoint(points[i]));
        return Builder.Detach();
    }
}
