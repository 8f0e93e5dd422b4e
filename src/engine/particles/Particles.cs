/*
 * Simulates particles around a node and paints them. Play resets the counters; after that each
 * late frame moves the living particles, emits new ones and measures the bounds, and Draw only
 * reads what that left behind. Positions are in the node's local space, so particles that stay
 * behind must be shifted against the node's own movement. Once emission has ended and the last
 * particle has died, late frames return at once.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lexora.Engine;

/// <summary>An emitter and its particles. It plays from the start whenever its node is shown, and hiding clears it.</summary>
public sealed class Particles(ParticleStyle style) : Graphic
{
    const int MostParticles = 1000;

    // Decoration has a source of its own, so that it never changes what a seeded game deals.
    static readonly Random Chance = new(1);
    static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);
    static readonly SKRect UnitSquare = new(-0.5f, -0.5f, 0.5f, 0.5f);
    static readonly SKPath Sparkle = SKPath.ParseSvgPathData("M0 -.5Q.07 -.07 .5 0Q.07 .07 0 .5Q-.07 .07 -.5 0Q-.07 -.07 0 -.5Z");

    readonly List<Particle> particles = [];
    Vector2? lastPlace;
    Rect bounds;
    /// <summary>
    /// Seconds spent emitting, and particles owed but not yet emitted.
    /// </summary>
    float age, due;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>When false, it waits for <see cref="Play"/>.</summary>
    public bool PlaysWhenShown { get; init; } = true;

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    public bool IsPlaying => IsEmitting || Count > 0;

    protected internal override Rect Bounds => bounds;

    /// <summary>Starts emitting anew, from wherever the node is by the next frame.</summary>
    public void Play() => (IsEmitting, age, due, lastPlace) = (true, 0, 0, null);

    /// <summary>Emits no more, and lets the particles live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        Stop();
        particles.Clear();
        bounds = default;
        Invalidate();
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateFrame()
    {
        if (!IsPlaying)
            return;

        var place = Node.CanvasPosition;
        // The node's previous place, seen from where it is now: after a move of 10 to the right,
        // unturned and unscaled, this is (-10, 0).
        var cameFrom = Node.CanvasToLocal(lastPlace ?? place);
        // Moving comes before emitting, so that new particles are first drawn where they were
        // born, and the dead have already made room under the limit.
        Move(Style.StaysBehind ? cameFrom : Vector2.Zero);
        if (IsEmitting)
            Emit(cameFrom, lastPlace is { } last ? Vector2.Distance(last, place) : null);

        lastPlace = place;
        bounds = Measure();
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        var picture = Style.Sprite is { } sprite ? RasterOf(sprite) : null;
        var paint = painter.Fill(Color.White);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            float lived = particle.Age / particle.Life;
            // The lower of two ramps wins. With a FadeIn of 0 and a FadeOut of 0.4, a particle
            // that has lived 0.8 of its life gets Ramp(0.2, 0.4) = 0.5.
            float opacity = Math.Min(Ramp(lived, Style.FadeIn), Ramp(1 - lived, Style.FadeOut));
            paint.Color = (particle.Color * painter.Color).Faded(opacity);
            DrawOne(painter.Canvas, particle, particle.Size * float.Lerp(1, Style.EndScale, lived), picture, paint);
        }
    }

    /// <summary>
    /// The copy shares the style but starts without particles.
    /// </summary>
    protected override Component CreateCopy() => new Particles(Style) { Color = Color, PlaysWhenShown = PlaysWhenShown };

    /// <summary>
    /// A length of 0 gives 1 before the division is reached.
    /// </summary>
    static float Ramp(float value, float length) => value >= length ? 1 : value / length;

    SKImage RasterOf(Sprite sprite)
    {
        // Baked for the widest that the style lets a particle become, so that particles of all
        // sizes share one raster.
        float scale = Style.Size.Max * Math.Max(1, Style.EndScale) * Stage.PixelsPerUnit / sprite.Size.X;
        return RasterCache.GetOrBake(RasterKey.For(sprite, sprite.Size, new Vector2(scale), null));
    }

    void DrawOne(SKCanvas canvas, in Particle particle, float size, SKImage? picture, SKPaint paint)
    {
        var at = Painter.ToPoint(particle.Position);
        if (picture is null && Style.Shape == ParticleShape.Dot)
        {
            canvas.DrawCircle(at, size / 2, paint);
            return;
        }

        // Size is the width, and this is the height as a share of it. Confetti starts at 0.6, is
        // edge-on near 53 degrees, where the cosine of 1.7 times the angle passes zero, and then
        // turns over as it goes negative.
        float height = picture is not null ? (float)picture.Height / picture.Width
            : Style.Shape == ParticleShape.Confetti ? 0.6f * MathF.Cos(float.DegreesToRadians(particle.Angle) * 1.7f) : 1;
        canvas.Save();
        canvas.Translate(at);
        // Angles run anticlockwise but the canvas turns clockwise, hence the minus. Scaling after
        // turning squashes the particle along its own axes.
        canvas.RotateDegrees(-particle.Angle);
        canvas.Scale(size, size * height);
        if (picture is not null)
            canvas.DrawImage(picture, UnitSquare, Bilinear, paint);
        else if (Style.Shape == ParticleShape.Sparkle)
            canvas.DrawPath(Sparkle, paint);
        else
            canvas.DrawRect(UnitSquare, paint);

        canvas.Restore();
    }

    void Move(Vector2 shift)
    {
        // Exponential decay loses the same share of speed at any frame rate: a Drag of 2 keeps
        // about 0.37 after half a second.
        float seconds = Time.Delta, speedKept = MathF.Exp(-Style.Drag * seconds);
        // By reference, since Particle is a struct and changes to a copy would be lost. The list
        // must not grow or shrink inside this loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * speedKept;
            particle.Position += particle.Velocity * seconds + shift;
            particle.Angle += particle.Spin * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    /// <param name="travelled">Since the last frame; null in the first frame of a play.</param>
    void Emit(Vector2 cameFrom, float? travelled)
    {
        age += Time.Delta;
        // The burst counts only in a play's first frame, and distance only in later ones: 25
        // travelled at a Spacing of 10 adds 2.5.
        due += Style.Rate * Time.Delta + (travelled is null ? Style.Burst : Style.Spacing > 0 ? travelled.Value / Style.Spacing : 0);
        // Those that stay behind are scattered along the last frame's path, so that a fast emitter
        // leaves no clumps.
        for (int i = 0; i < (int)due && particles.Count < MostParticles; i++)
            particles.Add(NewParticle(Style.StaysBehind ? cameFrom * Chance.NextSingle() : Vector2.Zero));

        // Only the fraction carries over: 1.5 due emits one and keeps 0.5. Whole particles refused
        // at the limit are dropped, not postponed.
        due %= 1;
        // A style with only a burst stops emitting after its first frame.
        IsEmitting = age < Style.Duration && (Style.Rate > 0 || Style.Spacing > 0);
    }

    Particle NewParticle(Vector2 origin)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Style.Direction.Pick(Chance)));
        // Picked ahead of the angle, which depends on it: particles without spin stay upright.
        float spin = Style.Spin.Pick(Chance);
        return new Particle
        {
            Position = origin + Node.Rect.Center + Style.Area * new Vector2(Chance.NextSingle() - 0.5f, Chance.NextSingle() - 0.5f),
            Velocity = new Vector2(cos, sin) * Style.Speed.Pick(Chance),
            Life = Style.Life.Pick(Chance),
            Size = Style.Size.Pick(Chance),
            Spin = spin,
            Angle = spin == 0 ? 0 : Chance.NextSingle() * 360,
            Color = Style.Colors[Chance.Next(Style.Colors.Count)],
        };
    }

    Rect Measure()
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
            (min, max) = (Vector2.Min(min, particle.Position), Vector2.Max(max, particle.Position));

        // With no particles, min and max are still inverted and must not be used. The margin
        // allows for turning: a square of side 20 reaches about 14 from its centre.
        return Count == 0 ? default : Rect.FromCorners(min, max).Inflated(Style.Size.Max * Math.Max(1, Style.EndScale));
    }

    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin;
        public Color Color;
    }
}
