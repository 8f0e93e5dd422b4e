namespace Lexora.Engine;

/// <summary>
/// Tweens, pauses and calls on one time line, which is delayed, looped and killed as a whole, also through its
/// <paramref name="owner"/>. Fill it in the frame in which it is made: a tween added later plays by itself.
/// </summary>
public sealed class Sequence(Element? owner = null) : Tween(owner, Tweened.All, 0, Ease.Linear)
{
    readonly List<(double Start, Tween Tween)> items = [];
    float lastStart;
    double position;

    /// <summary>Plays the tween after all that is there so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    /// <summary>Makes the call after all that is there so far.</summary>
    public Sequence Then(Action call) => Then(Value(0, 0, 0, static _ => { }).OnComplete(call));

    /// <summary>Starts the tween together with the one added last.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    /// <summary>Starts the tween so many seconds into the sequence.</summary>
    public Sequence At(float seconds, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween does not fit in a sequence; loop the sequence.", nameof(tween));

        if (!HasBegun)
        {
            tween.Parent = this;
            items.Insert(items.FindLastIndex(item => item.Start <= seconds) + 1, (seconds, tween));
            lastStart = seconds;
            Duration = Math.Max(Duration, seconds + (float)tween.TotalDuration);
        }

        return this;
    }

    public Sequence Pause(float seconds)
    {
        Duration += seconds;
        return this;
    }

    private protected override void Begin()
    {
    }

    private protected override void Show(float progress) => MoveTo(Math.Clamp(progress, 0, 1) * Duration);

    // To before the start, so that the calls at the very start are made again.
    private protected override void Rewind() => MoveTo(-1);

    void MoveTo(double time)
    {
        bool forwards = time >= position;
        (double from, double to) = forwards ? (position, time) : (time, position);
        position = time;
        for (int i = 0; i < items.Count; i++)
        {
            var (start, tween) = items[forwards ? i : items.Count - 1 - i];
            if (start <= to && start + tween.TotalDuration >= from)
                tween.Seek(time - start);
        }
    }
}
