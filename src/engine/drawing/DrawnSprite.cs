/*
 * Paints through a callback that draws in fixed coordinates of the given size, which are stretched
 * to fill the requested rectangle and clipped to it.
 */
using SkiaSharp;

namespace Lexora.Engine;

sealed class DrawnSprite(string name, Vector2 size, Action<SKCanvas> paint, bool opaque) : Sprite(name)
{
    public override Vector2 Size => size;

    public override bool IsOpaque => opaque;

    public override void Paint(SKCanvas canvas, SKRect rect)
    {
        var depth = canvas.Save();
        canvas.ClipRect(rect);
        canvas.Translate(rect.Left, rect.Top);
        canvas.Scale(rect.Width / size.X, rect.Height / size.Y);
        paint(canvas);
        // Also undoes saves that the callback left open.
        canvas.RestoreToCount(depth);
    }
}
