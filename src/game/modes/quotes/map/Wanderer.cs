namespace Quillory;

/// <summary>A creature, drawn from above with its head up, that goes round and round an oval.</summary>
/// <param name="sprite">Its picture.</param>
/// <param name="size">Its length.</param>
/// <param name="seconds">The time of one round; negative for clockwise.</param>
public sealed class Wanderer(Sprite sprite, float size, float seconds) : Component
{
    const float SwaysPerSecond = 1.1f;

    Vector2 centre;
    Vector2 radii;

    /// <summary>How far ahead it is, as a share of the round.</summary>
    public float Lead { get; init; }

    /// <summary>How many degrees it wags to either side.</summary>
    public float Sway { get; init; }

    public float Opacity { get; init; } = 1;

    /// <summary>The oval, with its centre measured from the top left of the sub-map.</summary>
    public Wanderer Around(float left, float top, float radiusX, float radiusY)
    {
        (centre, radii) = (new(left - Stage.Width / 2, QuotesLevelMapUI.Height / 2 - top), new(radiusX, radiusY));
        return this;
    }

    protected override void BuildLayout() => this.Sized(size).Faded(Opacity).With(new Image(sprite));

    // By the clock, so that a sub-map that is dealt out anew shows it where it was.
    protected override void OnLateFrame()
    {
        var (sin, cos) = float.SinCosPi(2 * (float)((Time.Now / seconds + Lead) % 1));
        var heading = new Vector2(-sin, cos) * radii * MathF.Sign(seconds);
        var wag = Sway * (float)double.SinPi(2 * (Time.Now * SwaysPerSecond + Lead));
        Node.Position = centre + new Vector2(cos, sin) * radii;
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(-heading.X, heading.Y)) + wag;
    }
}
