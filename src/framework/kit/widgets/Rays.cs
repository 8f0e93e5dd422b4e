using SkiaSharp;

namespace Nimbro;

/// <summary>Beams of light that fade out from the centre of the node.</summary>
public sealed class Rays : Graphic
{
    const int Count = 16;
    const float Radius = 100;

    static readonly SKShader Fade = SKShader.CreateRadialGradient(
        default, Radius, [Color.White, Color.White.WithAlpha(0)], SKShaderTileMode.Clamp);

    static readonly SKPath Beams = BuildBeams();

    (Color Tint, SKShader Fade)? tinting;

    /// <summary>The same beams as a picture. Small ones that never turn are much cheaper to copy than to draw.</summary>
    public static Sprite Still { get; } = Sprite.Drawn(nameof(Rays), new(2 * Radius), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = Fade };
        canvas.Translate(Radius, Radius);
        canvas.DrawPath(Beams, paint);
    });

    protected override void Draw(Painter painter)
    {
        var tint = Color.WithAlpha(1);
        if (tinting?.Tint != tint)
        {
            tinting?.Fade.Dispose();
            tinting = (tint, SKShader.CreateRadialGradient(default, Radius, [tint, tint.WithAlpha(0)], SKShaderTileMode.Clamp));
        }

        var paint = painter.Fill(painter.Color);
        paint.Shader = tinting.Value.Fade;
        painter.Canvas.Translate(painter.Rect.MidX, painter.Rect.MidY);
        painter.Canvas.Scale(painter.Rect.Width / (2 * Radius));
        painter.Canvas.DrawPath(Beams, paint);
    }

    static SKPath BuildBeams()
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < Count; i++)
        {
            builder.MoveTo(0, 0);
            builder.LineTo(Tip(i - 0.22f));
            builder.LineTo(Tip(i + 0.22f));
            builder.Close();
        }

        return builder.Detach();
    }

    static SKPoint Tip(float beam) => new(Radius * float.SinPi(2 * beam / Count), Radius * float.CosPi(2 * beam / Count));
}
