namespace Quillory;

/// <summary>How the parts of the level-complete screen come in.</summary>
static class Entrance
{
    public const float Seconds = 0.3f;

    const float Overshoot = 1.2f;

    public static readonly Vector2 FromAbove = new(0, 100);
    public static readonly Vector2 FromLeft = new(-300, 0);
    public static readonly Vector2 FromRight = new(300, 0);

    /// <summary>Shows the element, and fades it in on its way to its place.</summary>
    public static void DriftIn(this Element element, Vector2 from, float seconds = Seconds)
    {
        (element.Node.Alpha, element.Node.Active) = (0, true);
        element.Node.Position += from;
        element.MoveBy(-from, seconds);
        element.FadeTo(1, seconds);
    }

    /// <summary>Swings the element into its place, whether it is shown or not.</summary>
    public static Tween SwingIn(this Element element, Vector2 from)
    {
        element.Node.Position += from;
        return element.MoveBy(-from, Seconds, Ease.OutBack).Overshoot(Overshoot);
    }
}
