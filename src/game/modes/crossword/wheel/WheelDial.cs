using SkiaSharp;

namespace Quillory;

/// <summary>The ivory dial that a <see cref="LetterWheel"/> lies on: put the wheel, and any guide over it, inside.</summary>
public sealed class WheelDial : Component
{
    public const float Radius = 320;

    const float HaloWidth = 14;
    const int Ticks = 60;

    static readonly Box Face = new(new Gradient(Color.Hex(0xFFFDF7), Color.Hex(0xF8EBD4)), Box.Round) { Shadow = Look.Raised };
    static readonly Sprite wheelImageWhite = Paint(Color.White.WithAlpha(0.16f));
    static readonly Sprite wheelImageBlack = Paint(Palette.Ink.WithAlpha(0.12f));

    protected override void BuildLayout() => this.Sized(2 * Radius).Containing(
        new Image(Face).Stretched(),
        new Image().Stretched(-HaloWidth).Themed((marks, look) => marks.Sprite = look.IsLight ? wheelImageBlack : wheelImageWhite),
        Kit.Sparkle(92, Palette.Outline.WithAlpha(0.8f)));

    static Sprite Paint(Color halo) => Sprite.Drawn("Dial", new(2 * (Radius + HaloWidth)), canvas =>
    {
        using var pen = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = HaloWidth, Color = halo };
        canvas.Translate(Radius + HaloWidth, Radius + HaloWidth);
        canvas.DrawCircle(0, 0, Radius + HaloWidth / 2, pen);

        (pen.Color, pen.StrokeCap) = (Palette.Outline, SKStrokeCap.Round);
        for (var tick = 0; tick < Ticks; tick++)
        {
            var isHour = tick % 5 == 0;
            pen.StrokeWidth = isHour ? 4 : 2.5f;
            canvas.DrawLine(0, Radius - 12, 0, Radius - (isHour ? 26 : 20), pen);
            canvas.RotateDegrees(360f / Ticks);
        }
    });
}
