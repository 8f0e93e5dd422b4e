/*
 * Makes tweens that move a node by its anchored, local or world position. Straight moves go
 * through Of and give a PropertyTween, which can still be made relative, additive or reversed.
 * Jumps and curves go through Along, which turns the starting position into a course, a function
 * from progress to position, and they give a plain Tween.
 */
namespace Lexora.Engine;

public static partial class Tweens
{
    /// <summary>Moves the anchored position.</summary>
    public static PropertyTween MoveTo(this Element target, Vector2 goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Position, (n, v) => n.Position = v, goal, duration, ease);

    /// <summary>
    /// Writes the whole position but takes Y from the node at that moment, so a MoveYTo with
    /// another ease can run beside it.
    /// </summary>
    public static PropertyTween MoveXTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Position.X, (n, v) => n.Position = n.Position with { X = v }, goal, duration, ease);

    public static PropertyTween MoveYTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Position.Y, (n, v) => n.Position = n.Position with { Y = v }, goal, duration, ease);

    public static PropertyTween MoveLocalTo(this Element target, Vector2 goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.LocalPosition, (n, v) => n.LocalPosition = v, goal, duration, ease);

    public static PropertyTween MoveLocalXTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.LocalPosition.X, (n, v) => n.LocalPosition = n.LocalPosition with { X = v }, goal, duration, ease);

    public static PropertyTween MoveLocalYTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.LocalPosition.Y, (n, v) => n.LocalPosition = n.LocalPosition with { Y = v }, goal, duration, ease);

    public static PropertyTween MoveWorldTo(this Element target, Vector2 goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.WorldPosition, (n, v) => n.WorldPosition = v, goal, duration, ease);

    public static PropertyTween MoveWorldXTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.WorldPosition.X, (n, v) => n.WorldPosition = n.WorldPosition with { X = v }, goal, duration, ease);

    public static PropertyTween MoveWorldYTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.WorldPosition.Y, (n, v) => n.WorldPosition = n.WorldPosition with { Y = v }, goal, duration, ease);

    /// <summary>Moves by an offset in the parent's units, on top of whatever else moves the node.</summary>
    public static PropertyTween MoveBy(this Element target, Vector2 offset, float duration, Ease ease = Ease.Default) =>
        target.MoveLocalTo(offset, duration, ease).Additive();

    /// <summary>Moves the anchored position in an arc that rises so high above the straight line (or dips, if negative).</summary>
    public static Tween JumpTo(this Element target, Vector2 goal, float height, float duration, Ease ease = Ease.Default) =>
        Along(target, n => n.Position, (n, v) => n.Position = v, start => Arc(start, goal, height), duration, ease);

    /// <summary>
    /// Sets both axes at each step, so it overwrites a MoveLocalXTo made earlier on the same node,
    /// and a later one overrides its X.
    /// </summary>
    public static Tween JumpLocalTo(this Element target, Vector2 goal, float height, float duration, Ease ease = Ease.Default) =>
        Along(target, n => n.LocalPosition, (n, v) => n.LocalPosition = v, start => Arc(start, goal, height), duration, ease);

    /// <summary>The height is in world units, like the goal.</summary>
    public static Tween JumpWorldTo(this Element target, Vector2 goal, float height, float duration, Ease ease = Ease.Default) =>
        Along(target, n => n.WorldPosition, (n, v) => n.WorldPosition = v, start => Arc(start, goal, height), duration, ease);

    /// <summary>Moves along a smooth curve from where the node is through the points.</summary>
    public static Tween CurveLocalThrough(this Element target, Vector2[] points, float duration, Ease ease = Ease.Default) =>
        Along(target, n => n.LocalPosition, (n, v) => n.LocalPosition = v, start => Curve(start, points), duration, ease);

    /// <summary>
    /// An ease that swings beyond 0 or 1 does not carry the node past the ends here, as SmoothPath
    /// holds the first and last point.
    /// </summary>
    public static Tween CurveWorldThrough(this Element target, Vector2[] points, float duration, Ease ease = Ease.Default) =>
        Along(target, n => n.WorldPosition, (n, v) => n.WorldPosition = v, start => Curve(start, points), duration, ease);

    /// <summary>
    /// The added height is a parabola, nil at both ends and full halfway: for a height of 40, t =
    /// 0.25 adds 30 and t = 0.5 adds 40. When an ease overshoots 1, it turns negative.
    /// </summary>
    static Func<float, Vector2> Arc(Vector2 start, Vector2 goal, float height) =>
        t => Vector2.Lerp(start, goal, t) + new Vector2(0, 4 * height * t * (1 - t));

    /// <summary>
    /// The start becomes the first point, so three points given make three legs, and an empty array
    /// leaves the node where it is.
    /// </summary>
    static Func<float, Vector2> Curve(Vector2 start, Vector2[] points) => new SmoothPath([start, .. points]).At;

    static CurveTween Along(Element target, Func<Node, Vector2> get, Action<Node, Vector2> set,
        Func<Vector2, Func<float, Vector2>> courseFrom, float duration, Ease ease) =>
        new(target, Tweened.Transform, duration, ease, () =>
        {
            // Read inside the factory, not when Along is called, so the course sets out from where
            // the node is when the factory runs. It is fixed from then on, and moves made by other
            // tweens do not bend it.
            var course = courseFrom(get(target.Node));
            return t => set(target.Node, course(t));
        });
}
