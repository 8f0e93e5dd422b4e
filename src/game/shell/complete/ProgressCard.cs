namespace Quillory;

/// <summary>A paper card with a bar that takes one step towards the prize at its end.</summary>
public abstract class ProgressCard : Component
{
    protected const float PrizeSide = 132;

    /// <summary>Keeps a sliver of the bar in sight at the start.</summary>
    const float LeastFill = 0.001f;

    protected readonly Label heading = Kit.Heading("", 44);
    protected readonly Label remark = Kit.Caption();
    protected readonly ProgressBar bar = Kit.Bar();
    protected readonly Node prize = new("Prize");

    /// <summary>Keeps glittering round the prize.</summary>
    protected readonly Particles glitter = Sparks.Glitter(PrizeSide, PrizeSide, Palette.Gold);

    /// <summary>Bursts when the prize is won.</summary>
    protected readonly Particles burst = Sparks.Burst(240, Palette.Gold);

    int step;
    int steps;

    /// <summary>The step of this level reaches the prize.</summary>
    public bool IsWon => step >= steps;

    public virtual void Reset() => Node.Active = glitter.Node.Active = burst.Node.Active = false;

    /// <summary>Fills the bar by the step of this level.</summary>
    public IEnumerator<Wait> Fill(float seconds)
    {
        var (from, to) = (Fraction(step - 1), Fraction(step));
        yield return Wait.For(Tween.Value(from, to, seconds, value => bar.SetValue(value), Ease.Linear, bar));
        CommHelper.PlayAudio(ResPath.CompletedNewLevelAudio);
        bar.SetValue(step, steps);
    }

    /// <summary>Shows the bar as it was before this level.</summary>
    protected void Prepare(int levelStep, int stepCount)
    {
        (step, steps) = (levelStep, stepCount);
        bar.SetValue(step - 1, steps);
    }

    protected override void BuildLayout() => Node.Attach(new Row(Look.Padding))
        .Backed(Look.Sheet with { Radius = 48 }).Padded(new Insets(48, 28, 32, 28)).Wide(Look.PanelWidth)
        .Containing(
            Kit.Lines(Kit.Row(heading.AtMost(380), Kit.Spring(), remark.AtMost(340)).FillWidth(), Kit.Space(4), bar),
            prize.Sized(PrizeSide).Containing(glitter, burst));

    float Fraction(int count) => float.Lerp(LeastFill, 1, Math.Clamp((float)count / steps, 0, 1));
}
