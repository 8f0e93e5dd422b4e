using SkiaSharp;

namespace Nimbro;

/// <summary>An arc with round ends along the edge of its node, clockwise from the top.</summary>
public sealed class Ring(float thickness) : Graphic
{
    public float Amount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected override void Draw(Painter painter)
    {
        var oval = SKRect.Inflate(painter.Rect, -thickness / 2, -thickness / 2);
        painter.Canvas.DrawArc(oval, -90, 360 * Amount, useCenter: false, painter.Stroke(painter.Color, thickness));
    }

    protected override Component CreateCopy() => new Ring(thickness) { Amount = Amount, Color = Color };
}
