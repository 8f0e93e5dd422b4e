namespace Nimbro.Model;

/// <summary>How one widget looks in one theme.</summary>
public class SkinElement
{
    public SkinType skinType = SkinType.Resource;
    public Direction direction;

    /// <summary>The colour at the top, or at the right.</summary>
    public Color beginColor = Color.White;

    /// <summary>The colour at the bottom, or at the left.</summary>
    public Color endColor = Color.White;

    /// <summary>Shifts the whole blend towards <see cref="beginColor"/>.</summary>
    public float colorScale;

    public Sprite? sprite;

    /// <summary>Makes the child that is placed under the widget.</summary>
    public Func<Node>? prefab;

    public static SkinElement Solid(Color color) => new() { skinType = SkinType.Color, beginColor = color, endColor = color };

    public Gradient ToGradient() => direction == Direction.Vertical
        ? new Gradient(beginColor, endColor, Horizontal: false, -colorScale)
        : new Gradient(endColor, beginColor, Horizontal: true, colorScale);
}
