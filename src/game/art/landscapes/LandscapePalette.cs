using SkiaSharp;

namespace Quillory;

/// <summary>A theme's colours: the sky from the top down to the haze, the land from far to near, and one accent.</summary>
/// <param name="Bloom">Leaves, petals and flowers, where they should stand out from the land.</param>
public sealed record LandscapePalette(
    SKColor Sky1, SKColor Sky2, SKColor Sky3, SKColor Haze, SKColor Far, SKColor Middle, SKColor Near, SKColor Accent,
    SKColor? Bloom = null)
{
    /// <summary>The colour of land at a depth from 0, on the horizon, to 1, at the viewer's feet.</summary>
    public SKColor Land(float depth) => depth < 0.5f ? Far.Mix(Middle, depth * 2) : Middle.Mix(Near, depth * 2 - 1);
}
