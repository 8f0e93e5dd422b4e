/*
 * Makes the animations that the rest of the class plays, and finds those already on a node. The
 * value factories go through CreateAnimation, which reuses the node's animation of that kind or
 * attaches a new one, then overwrites its range and duration. A new one rests until Play, so
 * style, delay and loop can be set in between. The colour type has an alias because Color names a
 * factory here.
 */
using Rgba = Lexora.Engine.Color;

namespace Nimbro;

// The forms without a start value begin wherever the node is when the animation is played.
public sealed partial class UIAnimation
{
    /// <summary>
    /// The 0 is a filler: Play replaces it with the node's X at that moment.
    /// </summary>
    public static UIAnimation PositionX(Element target, float to, float duration) =>
        CreateAnimation(Type.PositionX, target, useCurrentFrom: true, 0, to, duration);

    public static UIAnimation PositionX(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.PositionX, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation PositionY(Element target, float to, float duration) =>
        CreateAnimation(Type.PositionY, target, useCurrentFrom: true, 0, to, duration);

    public static UIAnimation PositionY(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.PositionY, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation ScaleX(Element target, float to, float duration) =>
        CreateAnimation(Type.ScaleX, target, useCurrentFrom: true, 0, to, duration);

    public static UIAnimation ScaleX(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.ScaleX, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation ScaleY(Element target, float to, float duration) =>
        CreateAnimation(Type.ScaleY, target, useCurrentFrom: true, 0, to, duration);

    public static UIAnimation ScaleY(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.ScaleY, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation RotationZ(Element target, float to, float duration) =>
        CreateAnimation(Type.RotationZ, target, useCurrentFrom: true, 0, to, duration);

    /// <summary>
    /// Angles blend as plain numbers, not the shorter way round: a linear turn from 350 to 10
    /// passes 180 at its middle.
    /// </summary>
    public static UIAnimation RotationZ(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.RotationZ, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation Width(Element target, float to, float duration) =>
        CreateAnimation(Type.Width, target, useCurrentFrom: true, 0, to, duration);

    public static UIAnimation Width(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.Width, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation Height(Element target, float to, float duration) =>
        CreateAnimation(Type.Height, target, useCurrentFrom: true, 0, to, duration);

    public static UIAnimation Height(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.Height, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation Alpha(Element target, float to, float duration) =>
        CreateAnimation(Type.Alpha, target, useCurrentFrom: true, 0, to, duration);

    public static UIAnimation Alpha(Element target, float from, float to, float duration) =>
        CreateAnimation(Type.Alpha, target, useCurrentFrom: false, from, to, duration);

    public static UIAnimation Color(Graphic graphic, Rgba to, float duration)
    {
        var animation = Color(graphic, graphic.Color, to, duration);
        // The call above cleared this flag. Set again, it makes Play read the colour afresh and
        // replace the start value passed there.
        animation.useCurrentFrom = true;
        return animation;
    }

    public static UIAnimation Color(Graphic graphic, Rgba from, Rgba to, float duration)
    {
        // Colours blend between fromColor and toColor, so the number range is left at 0.
        var animation = CreateAnimation(Type.Color, graphic, useCurrentFrom: false, 0, 0, duration);
        (animation.fromColor, animation.toColor) = (from, to);
        return animation;
    }

    /// <summary>A reused animation keeps its style, delay, loop, id and finished callback.</summary>
    public static UIAnimation CreateAnimation(Type type, Element target, bool useCurrentFrom, float from, float to, float duration)
    {
        // A running animation keeps its elapsed time until Play restarts it: halfway through a
        // linear 0 to 100, a new range of 0 to 200 with the same duration shows about 100 on the
        // next frame, not 50.
        var animation = GetUIAnimation(target, type);
        (animation.useCurrentFrom, animation.fromValue, animation.toValue) = (useCurrentFrom, from, to);
        (animation.duration, animation.destroyOnFinish) = (duration, true);
        return animation;
    }

    public static UIAnimation GetUIAnimation(Element target, Type type) =>
        GetAnimation(target, type) ?? target.Node.Attach(new UIAnimation { type = type });

    public static UIAnimation? GetAnimation(Element target, Type type) => AllOn(target).Find(animation => animation.type == type);

    /// <summary>
    /// The factories set no id, so a new animation isn't found here until the caller gives it one.
    /// </summary>
    public static List<UIAnimation> GetAnimationsById(Element target, string id) =>
        AllOn(target).FindAll(animation => animation.id == id);

    public static void PlayAllById(Element target, string id) =>
        GetAnimationsById(target, id).ForEach(animation => animation.Play());

    /// <summary>
    /// Values stay where they are, and a later PlayAllById starts over instead of resuming.
    /// </summary>
    public static void StopAllById(Element target, string id) =>
        GetAnimationsById(target, id).ForEach(animation => animation.Stop());

    /// <summary>
    /// Doesn't go through Finish, so OnAnimationFinished isn't called.
    /// </summary>
    public static void DestroyAllAnimations(Element target) => AllOn(target).ForEach(animation => animation.Destroy());

    /// <summary>
    /// A fresh list, so that destroying animations can't disturb a loop over it.
    /// </summary>
    static List<UIAnimation> AllOn(Element target) => [.. target.Node.Components.OfType<UIAnimation>()];
}
