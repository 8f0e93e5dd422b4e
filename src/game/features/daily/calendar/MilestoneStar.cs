/*
 * Draws one star of the month's bar, either set at once by SetLit or lit by the LightUp routine,
 * whose tweens run on while its delays pass.
 */
namespace Quillory;

/// <summary>A star on the month's bar, with the total that lights it.</summary>
public sealed class MilestoneStar(int total) : Component
{
    const float FadeSeconds = 0.2f;
    const float SpinDelay = 0.1f;
    const float SpinScale = 2;
    const float ScaleSeconds = 0.3f;
    const float HalfTurnSeconds = 0.2f;
    const int HalfTurns = 4;
    const float LightDelay = 0.6f;
    const float BurstDelay = 0.35f;
    const float TextDelay = 0.15f;

    readonly Image star = new();
    readonly Label text = Kit.Heading($"{total}", 30);
    readonly Particles burst = Sparks.Burst(160);

    public void SetLit(bool isLit)
    {
        star.Sprite = isLit ? FrequencySpriteSource.Instance.LightStar : FrequencySpriteSource.Instance.GrayStar;
        // Restores the number if an earlier LightUp was cut off while it was faded out.
        text.Node.Alpha = 1;
    }

    public IEnumerator<Wait> LightUp()
    {
        text.FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(SpinDelay);
        star.ScaleTo(SpinScale, ScaleSeconds);
        star.FlipTo(180, HalfTurnSeconds, Ease.Linear).Loop(HalfTurns).OnComplete(() =>
        {
            star.Node.Flip = 0;
            star.ScaleTo(1, ScaleSeconds);
        });
        yield return Wait.Seconds(LightDelay);
        // Reached at 0.7 s, while the four half turns last until 0.9 s, so the change of sprite
        // falls within the spin.
        star.Sprite = FrequencySpriteSource.Instance.LightStar;
        yield return Wait.Seconds(BurstDelay);
        burst.SetShown(true);
        yield return Wait.Seconds(TextDelay);
        text.FadeTo(1, FadeSeconds);
    }

    protected override void BuildLayout() => this.Sized(112).Containing(star.Stretched(), text.At(0, -5), burst.Hidden());

    /// <summary>
    /// Hidden here, a burst that was cut short does not show when the star is enabled again.
    /// </summary>
    protected override void OnDisable() => burst.SetShown(false);
}
