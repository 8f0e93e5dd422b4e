namespace Lexora.Engine;

/// <summary>
/// A change over time. It plays by itself once made, also while its node is inactive, and ends silently when the node
/// is destroyed. Tweens of the same property run side by side, and the youngest has the last word.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count that never ends.</summary>
    public const int Forever = -1;

    const double Tolerance = 1e-5;

    Ease ease;
    float overshoot = Easing.DefaultOvershoot;
    float delay;
    int loops = 1;
    bool yoyo;
    bool onRealTime;
    Action? started, updated, completed;
    double elapsed;
    int currentLoop;
    bool isAtEnd;
    bool isOver;

    private protected Tween(Element? target, Tweened kind, float duration, Ease ease)
    {
        Target = target?.Node;
        Kind = kind;
        Duration = Math.Max(0, duration);
        this.ease = ease;
        Tweens.Add(this);
    }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Whether it has neither completed nor been killed.</summary>
    public bool IsActive => !isOver && Target is not { IsDestroyed: true } && Parent is not { IsActive: false };

    internal Node? Target { get; }

    internal Tweened Kind { get; }

    /// <summary>The sequence that plays this tween in place of the frame loop.</summary>
    internal Sequence? Parent { get; set; }

    internal double TotalDuration => loops == Forever ? double.PositiveInfinity : delay + (double)Duration * loops;

    private protected bool HasBegun { get; private set; }

    /// <summary>Tweens any number. It can be killed through its <paramref name="owner"/>, and ends with it.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set, Ease ease = Ease.Default,
        Element? owner = null) =>
        new CurveTween(owner, Tweened.Other, duration, ease, () => t => set(t == 1 ? to : from + (to - from) * t));

    public Tween Delay(float seconds)
    {
        delay = Math.Max(0, seconds);
        return this;
    }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>How far the back eases swing beyond their goal.</summary>
    public Tween Overshoot(float amount)
    {
        overshoot = amount;
        return this;
    }

    /// <summary>Plays so many times in all, each time from the start.</summary>
    public Tween Loop(int count = Forever)
    {
        loops = count < 0 ? Forever : Math.Max(1, count);
        return this;
    }

    /// <summary>Plays back and forth; each way counts as one of the <paramref name="legs"/>.</summary>
    public Tween Yoyo(int legs = Forever)
    {
        yoyo = true;
        return Loop(legs);
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween RealTime()
    {
        onRealTime = true;
        return this;
    }

    /// <summary>Runs when the delay is over.</summary>
    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is, or with <paramref name="complete"/> at its end (if it has one), calling back.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && loops != Forever && !isAtEnd)
            Seek(TotalDuration);

        isOver = true;
    }

    internal void Advance() => Seek(elapsed + (onRealTime ? Time.RealDelta : Time.Delta));

    /// <summary>Shows the state so many seconds after the tween was made. Only sequences go backwards.</summary>
    internal void Seek(double time)
    {
        elapsed = time;
        if (!IsActive || (!HasBegun && time + Tolerance < delay))
            return;

        try
        {
            BeginOnce();
            ShowAt(time);
        }
        catch (Exception exception)
        {
            isOver = true;
            EngineLog.Report(exception);
        }
    }

    /// <summary>Reads the start values.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at an eased progress, which may swing beyond 0 and 1.</summary>
    private protected abstract void Show(float progress);

    /// <summary>Goes back to the start for another loop.</summary>
    private protected virtual void Rewind()
    {
    }

    void BeginOnce()
    {
        if (!HasBegun)
        {
            HasBegun = true;
            started?.Invoke();
            Begin();
        }
    }

    void ShowAt(double time)
    {
        bool wasAtEnd = isAtEnd;
        isAtEnd = time + Tolerance >= TotalDuration;
        double played = isAtEnd ? loops : Duration > 0 ? Math.Max(0, time - delay) / Duration : 0;
        int loop = isAtEnd ? loops - 1 : (int)played;
        for (; currentLoop < loop && IsActive; currentLoop++)
        {
            ShowInLoop(currentLoop, 1);
            if (!yoyo)
                Rewind();
        }

        currentLoop = loop;
        ShowInLoop(loop, (float)(played - loop));
        updated?.Invoke();
        if (isAtEnd && !wasAtEnd && IsActive)
        {
            isOver = Parent is null;
            completed?.Invoke();
        }
    }

    void ShowInLoop(int loop, float t)
    {
        if (IsActive)
            Show(ease.At(yoyo && loop % 2 == 1 ? 1 - t : t, overshoot));
    }
}
