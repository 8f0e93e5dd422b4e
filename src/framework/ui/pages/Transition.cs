namespace Nimbro;

/// <summary>The tweens of one change, such as a page's entry, kept together so that the next one can call them off.</summary>
sealed class Transition
{
    readonly List<Tween> tweens = [];

    public void Play(Tween tween)
    {
        tweens.RemoveAll(earlier => !earlier.IsActive);
        tweens.Add(tween);
    }

    /// <summary>Grows past full size, on real time, and settles back to it.</summary>
    public void ZoomIn(Node node, float from, float peak, (float Seconds, Ease Ease) grow, (float Seconds, Ease Ease) settle)
    {
        node.SetScale(from);
        Play(node.ScaleTo(peak, grow.Seconds, grow.Ease).RealTime()
            .OnComplete(() => Play(node.ScaleTo(1, settle.Seconds, settle.Ease))));
    }

    /// <summary>Stops where it is; no end action runs.</summary>
    public void Cancel()
    {
        foreach (var tween in tweens)
            tween.Kill();
        tweens.Clear();
    }
}
