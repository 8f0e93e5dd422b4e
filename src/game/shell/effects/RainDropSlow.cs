/*
 * Animates one drop from each spawn to its death. Spawned starts the routine Live, which picks a
 * random size, speed and column, fades the drop in and hands over to RestAndDry or Run by the
 * drop's type. Heights are measured from the middle of the pane, with up as positive. Live waits
 * for the chosen routine to finish before it calls Die.
 */
namespace Quillory;

/// <summary>A raindrop on a pane: it slides in from above, may rest, and runs off or dries.</summary>
public sealed class RainDropSlow(RainDropSlow.DropType dropType, Image image) : SpawnObject
{
    const float MostAlpha = 0.5f;

    public enum DropType
    {
        /// <summary>Dries where it comes to rest.</summary>
        Static,

        /// <summary>Runs on to the bottom.</summary>
        Drop,
    }

    public float MinScale { get; init; } = 0.3f;

    public float MaxScale { get; init; } = 1;

    public float MinDuration { get; init; } = 1;

    public float MaxDuration { get; init; } = 3;

    public float StayDuration { get; init; } = 2;

    public float FadeDuration { get; init; } = 1;

    /// <summary>The share of its size that a running drop shrinks to.</summary>
    public float ScaleDown { get; init; } = 0.5f;

    /// <summary>
    /// Read at construction, before BuildLayout sets the image's own alpha to 1. An image at 0.8 is
    /// capped to 0.5, and one at 0.3 keeps 0.3.
    /// </summary>
    float Alpha { get; } = Math.Min(MostAlpha, image.Color.A);

    public override void Spawned()
    {
        base.Spawned();
        // Tweens left over from before would pull against the ones that Live is about to start.
        this.KillTweens();
        StartRoutine(Live(ParentRectT?.Size ?? Stage.Size));
    }

    protected override void BuildLayout() => Node.Attach(image).Color = image.Color.WithAlpha(1);

    IEnumerator<Wait> Live(Vector2 pane)
    {
        // Just out of sight: a pane 1000 high and a drop 40 high give 520, and -520 is as far
        // below.
        var top = (pane.Y + Node.Height) / 2;
        var duration = Rng.Range(MinDuration, MaxDuration);
        Node.SetScale(Rng.Range(MinScale, MaxScale));
        (Node.Position, Node.Alpha) = (new(Rng.Range(-pane.X / 2, pane.X / 2), top), 0);
        this.FadeTo(Alpha, StayDuration / 2);
        yield return Wait.For(dropType == DropType.Static ? RestAndDry(Rng.Range(-top, top), duration) : Run(top, -top, duration));
        Die();
    }

    IEnumerator<Wait> Run(float top, float bottom, float duration)
    {
        // The range reaches one pane further down than the drop can be seen. With top 520 and
        // bottom -520 it is -1040 to 520, and a stop in its lowest third means no rest on the way.
        var stop = Rng.Range(2 * bottom, top);
        if (stop < bottom)
        {
            RunOff(bottom, duration);
            this.FadeTo(0, FadeDuration);
            // Neither tween is waited for by itself, so the longer one decides when the drop may
            // die.
            yield return Wait.Seconds(Math.Max(duration, FadeDuration));
            yield break;
        }

        this.MoveYTo(stop, duration);
        yield return Wait.Seconds(duration + StayDuration);
        var next = Rng.Range(2 * bottom, stop);
        if (next > bottom)
        {
            yield return Wait.For(RunOff(bottom, duration));
            yield break;
        }

        this.ScaleTo(Node.Scale * ScaleDown, duration);
        yield return Wait.For(RestAndDry(next, duration));
    }

    Tween RunOff(float bottom, float duration)
    {
        this.ScaleTo(Node.Scale * ScaleDown, duration);
        return this.MoveYTo(bottom, duration);
    }

    IEnumerator<Wait> RestAndDry(float y, float duration)
    {
        this.MoveYTo(y, duration);
        yield return Wait.Seconds(duration + StayDuration);
        yield return Wait.For(this.FadeTo(0, FadeDuration));
    }
}
