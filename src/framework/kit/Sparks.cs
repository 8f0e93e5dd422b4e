namespace Nimbro;

/// <summary>The game's particle effects. Each plays whenever its node is shown, so a one-off is usually built hidden.</summary>
public static class Sparks
{
    static readonly Color[] Golden = [Palette.Gold, Palette.Starlight, Color.White];

    static readonly Color[] Festive =
        [Palette.Gold, Palette.Paper, Color.Hex(0xFF7B93), Color.Hex(0x4FD6C8), Color.Hex(0x9D8CFF), Color.Hex(0xFF9F5A)];

    /// <summary>Sparkles thrown outwards once, to about this distance.</summary>
    public static Particles Burst(float radius = 140, Color? color = null) => new(BurstStyle(radius, color));

    /// <summary>Sparkles that keep coming and going over an area.</summary>
    public static Particles Glitter(float width, float height, Color? color = null) => new(new ParticleStyle
    {
        Rate = 2 + MathF.Sqrt(width * height) / 50,
        Area = new(width, height),
        Life = (0.8f, 1.5f),
        Direction = 90,
        Speed = (6, 26),
        Size = (18, 44),
        EndScale = 0.5f,
        FadeIn = 0.35f,
        Shape = ParticleShape.Sparkle,
        Colors = ColorsOr(color),
    });

    /// <summary>A ribbon and a wake of sparkles behind the node as it moves. Place it before showing it.</summary>
    public static Particles Comet(float width = 30, Color? color = null) => new Node("Comet")
        .With(new Trail(width, seconds: 0.22f).Colored((color ?? Palette.Starlight).Faded(0.55f)))
        .Attach(new Particles(new ParticleStyle
        {
            Spacing = 22,
            StaysBehind = true,
            Area = new(width),
            Life = (0.3f, 0.6f),
            Speed = (10, 70),
            Size = (width * 0.6f, width * 1.3f),
            EndScale = 0.2f,
            Shape = ParticleShape.Sparkle,
            Colors = ColorsOr(color),
        }));

    /// <summary>A large burst of colours that sinks as it fades.</summary>
    public static Particles Firework(float radius = 300) =>
        new(BurstStyle(radius, null) with { Life = (0.9f, 1.5f), Gravity = new(0, -420), Spin = (-120, 120), Colors = Festive });

    /// <summary>Confetti shot from the node once; 90 degrees is straight up.</summary>
    public static Particles Confetti(float direction = 90) =>
        new(ConfettiStyle with { Burst = 70, Direction = (direction - 28, direction + 28), Speed = (900, 3200) });

    /// <summary>Confetti falling from the node for a while. Put it on the top edge of the screen.</summary>
    public static Particles ConfettiRain(float seconds = 2) => new(ConfettiStyle with
    {
        Rate = 55,
        Duration = seconds,
        Area = new(Stage.Width, 0),
        Direction = (220, 320),
        Speed = (200, 900),
    });

    static ParticleStyle ConfettiStyle => new()
    {
        Life = (2.2f, 3.4f),
        Gravity = new(0, -1000),
        Drag = 2.4f,
        Spin = (-420, 420),
        Size = (20, 34),
        FadeOut = 0.2f,
        Shape = ParticleShape.Confetti,
        Colors = Festive,
    };

    static ParticleStyle BurstStyle(float radius, Color? color)
    {
        const float drag = 5;
        float largest = 22 + radius / 7;
        return new()
        {
            Burst = 8 + (int)(radius / 9),
            Life = (0.45f, 0.85f),
            Speed = (radius * drag * 0.45f, radius * drag * 1.1f),
            Drag = drag,
            Size = (largest / 2, largest),
            EndScale = 0.35f,
            Shape = ParticleShape.Sparkle,
            Colors = ColorsOr(color),
        };
    }

    static Color[] ColorsOr(Color? color) => color is { } chosen ? [chosen, Color.Lerp(chosen, Color.White, 0.6f)] : Golden;
}
