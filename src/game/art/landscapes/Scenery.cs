/*
 * Gives each touch its own bit so that a design can combine several; Landscape.Touch seeds its
 * chance from that number, so renumbering a member changes how it is painted.
 */
namespace Quillory;

/// <summary>The optional touches of a landscape.</summary>
[Flags]
public enum Scenery
{
    None = 0,
    Stars = 1 << 0,
    Galaxy = 1 << 1,
    Comet = 1 << 2,
    Aurora = 1 << 3,
    Crescent = 1 << 4,
    Rainbow = 1 << 5,
    Clouds = 1 << 6,
    Streaks = 1 << 7,
    Birds = 1 << 8,
    Balloons = 1 << 9,
    Snowcaps = 1 << 10,
    Fields = 1 << 11,
    Flowers = 1 << 12,
    Lake = 1 << 13,
    Boat = 1 << 14,
    Snowfall = 1 << 15,
    Petals = 1 << 16,
    Fireflies = 1 << 17,
    Lanterns = 1 << 18,
}
