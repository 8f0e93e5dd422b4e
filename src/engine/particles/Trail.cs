/*
 * Remembers where the node has been on the canvas and draws a ribbon through those places. Each
 * late frame records the current place, drops expired ones and converts the rest to local points,
 * which Bounds and Draw then use; history and points therefore share their indices.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A ribbon along the way that its node has lately come, tapering to a point. Hiding the node clears it.</summary>
public sealed class Trail(float width, float seconds) : Graphic
{
    /// <summary>
    /// Shared by all trails; Detach empties it for the next drawing.
    /// </summary>
    static readonly SKPathBuilder Builder = new();

    readonly List<(Vector2 Place, double Time)> history = [];
    readonly List<Vector2> points = [];

    protected internal override Rect Bounds =>
        points.Count < 2 ? default : Rect.Around(CollectionsMarshal.AsSpan(points)).Inflated(width / 2);

    public void Clear()
    {
        history.Clear();
        points.Clear();
        Invalidate();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateFrame()
    {
        var place = Node.CanvasPosition;
        if (history.Count == 0 || history[^1].Place != place)
            history.Add((place, Time.Now));

        // The newest place is kept however old it is.
        while (history.Count > 1 && history[0].Time + seconds < Time.Now)
            history.RemoveAt(0);

        // Converted anew each frame, because the node's movement changes every local position.
        points.Clear();
        foreach (var (point, _) in history)
            points.Add(Node.CanvasToLocal(point));

        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        // Clockwise like the circle, so that where they overlap they do not cancel out.
        Builder.MoveTo(Painter.ToPoint(points[0]));
        for (int i = 1; i < points.Count; i++)
            Builder.LineTo(Painter.ToPoint(points[i] + Side(i)));

        for (int i = points.Count - 1; i > 0; i--)
            Builder.LineTo(Painter.ToPoint(points[i] - Side(i)));

        Builder.Close();
        Builder.AddCircle(points[^1].X, -points[^1].Y, Side(points.Count - 1).Length());
        using var ribbon = Builder.Detach();
        painter.Canvas.DrawPath(ribbon, painter.Fill(painter.Color));
    }

    protected override Component CreateCopy() => new Trail(width, seconds) { Color = Color };

    /// <summary>From a point to the ribbon's left edge.</summary>
    Vector2 Side(int index)
    {
        var heading = points[Math.Min(index + 1, points.Count - 1)] - points[index - 1];
        // Width shrinks with age: at a width of 20 over 0.5 s, a point 0.2 s old has freshness 0.6
        // and lies 6 from the edge.
        float freshness = 1 - (float)(Time.Now - history[index].Time) / seconds;
        // Normalizing a zero heading would give NaN.
        return heading == Vector2.Zero ? heading : Vector2.Normalize(new(-heading.Y, heading.X)) * freshness * width / 2;
    }
}
