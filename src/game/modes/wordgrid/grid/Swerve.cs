namespace Quillory;

/// <summary>A move that bends off to its left before it heads for its goal.</summary>
static class Swerve
{
    public static Tween Along(Element mover, Vector2 way, float bend, float seconds)
    {
        var aside = way == Vector2.Zero ? way : Vector2.Normalize(new(-way.Y, way.X)) * bend;
        mover.MoveBy(aside, seconds / 2);
        return mover.MoveBy(way - aside, seconds);
    }
}
