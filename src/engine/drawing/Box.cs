using System.Collections.Concurrent;

namespace Lexora.Engine;

/// <summary>The look of a rounded rectangle of any size. It converts to a <see cref="Sprite"/>; equal boxes share one.</summary>
public sealed record Box(Gradient Fill, float Radius = 0)
{
    /// <summary>A radius that makes a pill or a disc.</summary>
    public const float Round = float.MaxValue;

    static readonly ConcurrentDictionary<Box, Sprite> Sprites = [];

    public Color Outline { get; init; }

    /// <summary>The outline lies inside the rectangle.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>The side of a raised face: the same shape, <see cref="LipDepth"/> lower.</summary>
    public Color Lip { get; init; }

    public float LipDepth { get; init; }

    /// <summary>A highlight along the top edge that fades out down the sides.</summary>
    public Color Rim { get; init; }

    public Shadow? Shadow { get; init; }

    public static implicit operator Sprite(Box box) => Sprites.GetOrAdd(box, static style => new BoxSprite(style));

    public Box Outlined(Color color, float width) => this with { Outline = color, OutlineWidth = width };
}
