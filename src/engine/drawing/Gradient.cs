using SkiaSharp;

namespace Lexora.Engine;

/// <summary>A blend of two colours across a rectangle: from the top down, or from left to right.</summary>
/// <param name="Shift">Moves the whole blend toward <paramref name="To"/>, as a fraction of the rectangle.</param>
public readonly record struct Gradient(Color From, Color To, bool Horizontal = false, float Shift = 0)
{
    public bool IsFlat => From == To;

    public static implicit operator Gradient(Color flat) => new(flat, flat);

    public SKShader ToShader(SKRect rect)
    {
        var span = Horizontal ? new SKPoint(rect.Width, 0) : new SKPoint(0, rect.Height);
        var start = new SKPoint(rect.Left - span.X * Shift, rect.Top - span.Y * Shift);
        return SKShader.CreateLinearGradient(start, start + span, [From, To], SKShaderTileMode.Clamp);
    }
}
