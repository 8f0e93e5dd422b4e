using Rgba = Lexora.Engine.Color;

namespace Nimbro;

/// <summary>
/// Moves one value of its node. A node has at most one animation of each kind: asking again retargets the running one.
/// Unlike a <see cref="Tween"/>, it starts only on <see cref="Play"/> and rests while its node is inactive.
/// </summary>
public sealed partial class UIAnimation : BaseBehaviour
{
    public string? id;
    public Type type;
    public LoopType loopType;
    public Style style;
    public Curve? animationCurve;
    public float duration;
    public float startDelay;

    /// <summary>Apply the start value as soon as it is played, even during the delay.</summary>
    public bool startOnFirstFrame;

    /// <summary>Take the start value from the node when played.</summary>
    public bool useCurrentFrom;

    public bool playOnStart;
    public bool destroyOnFinish;
    public float fromValue;
    public float toValue;
    public Rgba fromColor = Rgba.White;
    public Rgba toColor = Rgba.White;

    float elapsedTime;
    Routine? delay;

    public enum Type { PositionX, PositionY, ScaleX, ScaleY, RotationZ, Width, Height, Color, Alpha }

    public enum LoopType { None, Repeat, Reverse }

    public enum Style { Linear, EaseIn, EaseOut, Custom }

    /// <summary>Called with the node when an animation that does not loop ends. Assign it, or add to it.</summary>
    public Action<Node>? OnAnimationFinished { get; set; }

    public bool IsPlaying { get; private set; }

    float Value
    {
        get => type switch
        {
            Type.PositionX => Node.X,
            Type.PositionY => Node.Y,
            Type.ScaleX => Node.Scale.X,
            Type.ScaleY => Node.Scale.Y,
            Type.RotationZ => Node.Rotation,
            Type.Width => Node.Width,
            Type.Height => Node.Height,
            _ => Node.Alpha,
        };
        set
        {
            switch (type)
            {
                case Type.PositionX: Node.X = value; break;
                case Type.PositionY: Node.Y = value; break;
                case Type.ScaleX: Node.Scale = Node.Scale with { X = value }; break;
                case Type.ScaleY: Node.Scale = Node.Scale with { Y = value }; break;
                case Type.RotationZ: Node.Rotation = value; break;
                case Type.Width: Node.Width = value; break;
                case Type.Height: Node.Height = value; break;
                case Type.Alpha: Node.Alpha = value; break;
            }
        }
    }

    Graphic? Graphic => type == Type.Color ? Node.Get<Graphic>() : null;

    public static float EaseIn(float t) => t * t * t;

    public static float EaseOut(float t) => 1 - EaseIn(1 - t);

    public static float Evaluate(Style style, Curve? curve, float progress) => style switch
    {
        Style.EaseIn => EaseIn(progress),
        Style.EaseOut => EaseOut(progress),
        Style.Custom when curve is not null => curve(progress),
        _ => progress,
    };

    public UIAnimation Eased(Style timing)
    {
        style = timing;
        return this;
    }

    /// <summary>Starts from the beginning, after <see cref="startDelay"/>.</summary>
    public void Play()
    {
        if (type == Type.Color && Graphic is null)
        {
            EngineLog.Error($"[UIAnimation] Cannot play a {type} animation on {Node.Name}: it has no graphic.");
            return;
        }
        Stop();
        if (useCurrentFrom)
            (fromValue, fromColor) = (Value, Graphic?.Color ?? fromColor);
        if (startOnFirstFrame)
            Apply(0);
        elapsedTime = 0;
        if (startDelay > 0)
            delay = Routines.Delay(startDelay, () => IsPlaying = true);
        else
            IsPlaying = true;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop()
    {
        delay?.Stop();
        IsPlaying = false;
    }

    protected override void OnStart()
    {
        if (playOnStart)
            Play();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        elapsedTime += Time.Delta;
        Apply(elapsedTime);
        if (elapsedTime < duration)
            return;
        IsPlaying = false;
        if (loopType == LoopType.None)
            Finish();
        else
            PlayAgain();
    }

    void PlayAgain()
    {
        if (loopType == LoopType.Reverse)
        {
            useCurrentFrom = false;
            (fromValue, toValue, fromColor, toColor) = (toValue, fromValue, toColor, fromColor);
        }
        Play();
    }

    void Finish()
    {
        if (destroyOnFinish)
            Destroy();
        OnAnimationFinished?.Invoke(Node);
    }

    void Apply(float time)
    {
        var eased = Evaluate(style, animationCurve, duration > 0 ? Math.Min(time, duration) / duration : 1);
        if (Graphic is { } graphic)
            graphic.Color = Rgba.Lerp(fromColor, toColor, eased);
        else
            Value = float.Lerp(fromValue, toValue, eased);
    }
}
