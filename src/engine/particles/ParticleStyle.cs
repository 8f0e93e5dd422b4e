namespace Lexora.Engine;

/// <summary>How particles are emitted, move and look. Lengths are in the emitter's units, times in seconds.</summary>
public sealed record ParticleStyle
{
    /// <summary>So many at once when the effect starts.</summary>
    public int Burst { get; init; }

    /// <summary>So many a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    /// <summary>One each time the emitter has travelled so far on the canvas; 0 for none.</summary>
    public float Spacing { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>The box round the emitter's centre in which particles appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Particles stay where they are on the canvas when the emitter moves on.</summary>
    public bool StaysBehind { get; init; }

    public Spread Life { get; init; } = 1;

    /// <summary>Degrees anticlockwise from the right: 90 is up.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>How fast speed is lost: without gravity, a particle travels its speed divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    public Spread Size { get; init; } = 20;

    /// <summary>The size at the end of a life, as a share of that at its start.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The share of a life spent appearing.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of a life spent vanishing.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public ParticleShape Shape { get; init; }

    /// <summary>A picture shown in its own colours instead of the shape.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Each shape takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}
