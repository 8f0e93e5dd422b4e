using SkiaSharp;

namespace Quillory;

/// <summary>The few strokes that landscapes are made of. Paths and shaders handed to it are used up.</summary>
sealed class Easel(SKCanvas canvas)
{
    // Eases a glow out, where a straight ramp would leave a visible rim.
    static readonly float[] GlowFalloff = [1, 0.62f, 0.32f, 0.12f, 0.03f, 0];

    public SKCanvas Canvas { get; } = canvas;

    public static SKShader Fade(float top, float bottom, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new(0, top), new(0, bottom), colors, SKShaderTileMode.Clamp);

    public static SKPath Polygon(IEnumerable<SKPoint> points, bool closed = true)
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. points], closed);
        return path.Detach();
    }

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using (path)
            Canvas.DrawPath(path, paint);
    }

    public void Fill(SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        using (path)
        using (shader)
            Canvas.DrawPath(path, paint);
    }

    public void Fill(SKRect area, SKShader shader)
    {
        using var paint = new SKPaint { Shader = shader };
        using (shader)
            Canvas.DrawRect(area, paint);
    }

    /// <summary>Fills a shape given as SVG path data.</summary>
    public void Fill(string shape, SKColor color) => Fill(SKPath.ParseSvgPathData(shape), color);

    public void Stroke(SKPath path, float width, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, IsStroke = true, StrokeWidth = width };
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        using (path)
            Canvas.DrawPath(path, paint);
    }

    public void Stroke(string shape, float width, SKColor color) => Stroke(SKPath.ParseSvgPathData(shape), width, color);

    public void Disc(float x, float y, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>A level bar with round ends, centred on the point.</summary>
    public void Dash(float x, float y, float length, float thickness, SKColor color) =>
        Stroke(Polygon([new(x - length / 2, y), new(x + length / 2, y)], closed: false), thickness, color);

    public void Glow(float x, float y, float radius, SKColor color)
    {
        var colors = Array.ConvertAll(GlowFalloff, share => color.Thin(color.Alpha / 255f * share));
        Fill(new SKRect(x - radius, y - radius, x + radius, y + radius),
            SKShader.CreateRadialGradient(new(x, y), radius, colors, SKShaderTileMode.Clamp));
    }

    /// <summary>Until disposed, puts the origin at the point and makes 100 units measure the given size.</summary>
    public IDisposable At(float x, float y, float size, bool mirrored = false, float degrees = 0)
    {
        var restore = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale((mirrored ? -size : size) / 100, size / 100);
        return restore;
    }

    /// <summary>Until disposed, keeps all strokes inside the path.</summary>
    public IDisposable Within(SKPath path)
    {
        var restore = new SKAutoCanvasRestore(Canvas);
        using (path)
            Canvas.ClipPath(path, antialias: true);
        return restore;
    }
}
