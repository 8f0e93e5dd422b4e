/*
 * Keeps the tweens that Step drives, in the order in which they were made. A tween enters through
 * Add as it is constructed, and Step advances those without a parent, then drops the ended ones.
 * The Of helpers fit one or two numbers into the Vector4 of a PropertyTween.
 */
namespace Lexora.Engine;

/// <summary>Plays all tweens, and makes them for any node or component: <c>title.ScaleTo(1, 0.3f, Ease.OutBack)</c>.</summary>
public static partial class Tweens
{
    static readonly List<Tween> playing = [];

    /// <summary>Kills the tweens of the node, not those of its children.</summary>
    public static void KillTweens(this Element target, bool complete = false, Tweened only = Tweened.All)
    {
        // The count is taken first because completing a tween may run a callback that adds new
        // ones, which are then spared.
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i].Target == target.Node && (playing[i].Kind & only) != 0)
                playing[i].Kill(complete);
        }
    }

    public static bool IsTweening(this Element target) => playing.Exists(tween => tween.Target == target.Node && tween.IsActive);

    internal static void Add(Tween tween) => playing.Add(tween);

    internal static void Step()
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            // A tween in a sequence gets its time from the sequence, and advancing it here too
            // would disturb that.
            if (playing[i].Parent is null)
                playing[i].Advance();
        }

        // Waits until the loop is over, so that indexes hold. Children of an ended sequence go
        // too, as IsActive asks the parent.
        playing.RemoveAll(static tween => !tween.IsActive);
    }

    internal static void Reset() => playing.Clear();

    static PropertyTween Of(Element target, Func<Node, float> get, Action<Node, float> set, float goal, float duration,
        Ease ease, Tweened kind = Tweened.Transform)
    {
        var node = target.Node;
        return new(node, kind, () => new(get(node)), value => set(node, value.X), new(goal), duration, ease);
    }

    static PropertyTween Of(Element target, Func<Node, Vector2> get, Action<Node, Vector2> set, Vector2 goal, float duration,
        Ease ease)
    {
        var node = target.Node;
        return new(node, Tweened.Transform, () => new(get(node), 0, 0), value => set(node, value.AsVector2()),
            new(goal, 0, 0), duration, ease);
    }
}
