/*
 * Makes tweens of a node's scale, size, angles, alpha and colour. The methods hand Of a getter, a
 * setter and a goal, while ColorTo builds its PropertyTween directly. The start value is read when
 * the tween begins, unless From has fixed both ends before.
 */
namespace Lexora.Engine;

public static partial class Tweens
{
    public static PropertyTween ScaleTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        target.ScaleTo(new Vector2(goal), duration, ease);

    public static PropertyTween ScaleTo(this Element target, Vector2 goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Scale, (n, v) => n.Scale = v, goal, duration, ease);

    /// <summary>
    /// Reads the scale afresh at each step and replaces X alone, so a ScaleYTo can run beside it
    /// without either undoing the other.
    /// </summary>
    public static PropertyTween ScaleXTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Scale.X, (n, v) => n.Scale = n.Scale with { X = v }, goal, duration, ease);

    public static PropertyTween ScaleYTo(this Element target, float goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Scale.Y, (n, v) => n.Scale = n.Scale with { Y = v }, goal, duration, ease);

    public static PropertyTween SizeTo(this Element target, Vector2 goal, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Size, (n, v) => n.Size = v, goal, duration, ease);

    /// <summary>Turns anticlockwise to an angle, through every degree between: 720 is two full turns from 0.</summary>
    public static PropertyTween RotateTo(this Element target, float degrees, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Rotation, (n, v) => n.Rotation = v, degrees, duration, ease);

    /// <summary>Turns about the vertical axis.</summary>
    public static PropertyTween FlipTo(this Element target, float degrees, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Flip, (n, v) => n.Flip = v, degrees, duration, ease);

    /// <summary>Fades the node with all that is in it.</summary>
    public static PropertyTween FadeTo(this Element target, float alpha, float duration, Ease ease = Ease.Default) =>
        Of(target, n => n.Alpha, (n, v) => n.Alpha = v, alpha, duration, ease, Tweened.Alpha);

    /// <summary>
    /// Carries the fourth channel too, so a goal with another A changes that as well. Being of kind
    /// Color, it outlives a KillTweens limited to Transform or Alpha.
    /// </summary>
    public static PropertyTween ColorTo(this Graphic target, Color goal, float duration, Ease ease = Ease.Default) =>
        new(target, Tweened.Color, () => Channels(target.Color), value => target.Color = new(value.X, value.Y, value.Z, value.W),
            Channels(goal), duration, ease);

    /// <summary>
    /// The order must match the one in which ColorTo's setter reads X to W.
    /// </summary>
    static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}
