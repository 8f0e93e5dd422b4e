namespace Lexora.Engine;

/// <summary>Takes a property of up to four numbers from the value it has when the delay is over to a goal.</summary>
public sealed class PropertyTween : Tween
{
    readonly Func<Vector4> get;
    readonly Action<Vector4> set;
    Vector4 start, goal;
    Vector4 added;
    bool isRelative, isAdditive, hasFixedEnds;

    internal PropertyTween(Element target, Tweened kind, Func<Vector4> get, Action<Vector4> set, Vector4 goal,
        float duration, Ease ease) : base(target, kind, duration, ease)
    {
        this.get = get;
        this.set = set;
        this.goal = goal;
    }

    /// <summary>The value given is an offset from the start.</summary>
    public PropertyTween Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>The value given is an offset that is added bit by bit, so that several such tweens blend.</summary>
    public PropertyTween Additive()
    {
        isAdditive = true;
        return Relative();
    }

    /// <summary>Turns the tween round: the property takes the given value now, and returns to the one it had.</summary>
    public PropertyTween From()
    {
        var present = get();
        (start, goal) = (isRelative ? present + goal : goal, present);
        hasFixedEnds = true;
        set(start);
        return this;
    }

    private protected override void Begin()
    {
        if (!hasFixedEnds)
        {
            start = get();
            goal += isRelative ? start : Vector4.Zero;
        }
    }

    private protected override void Show(float progress)
    {
        var covered = (goal - start) * progress;
        if (isAdditive)
        {
            set(get() + covered - added);
            added = covered;
        }
        else
        {
            set(progress == 1 ? goal : start + covered);
        }
    }
}
