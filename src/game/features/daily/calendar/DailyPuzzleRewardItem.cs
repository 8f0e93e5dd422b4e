/*
 * Shows a milestone's coin amount and its check, which SetReached switches at once and Celebrate
 * brings in through Tick after a pulse.
 */
namespace Quillory;

/// <summary>The coins under a milestone, ticked once it is reached.</summary>
public sealed class DailyPuzzleRewardItem : Component
{
    const float PulseScale = 1.2f;
    const float SwellSeconds = 0.8f;
    const float SettleSeconds = 0.3f;

    readonly Image getedIcon = Kit.Check(40).Named("Reached");
    readonly Label rewardText = Kit.Heading(size: 32);

    public void SetCoins(int coins) => rewardText.Text = $"{coins}";

    public void SetReached(bool isReached) => getedIcon.SetShown(isReached);

    /// <summary>
    /// Swells to 1.2 in 0.8 s and settles in 0.3 s, so the check starts after about 1.1 s.
    /// </summary>
    public void Celebrate() => new Sequence(this)
        .Then(this.ScaleTo(PulseScale, SwellSeconds))
        .Then(this.ScaleTo(1, SettleSeconds))
        .Then(Tick);

    protected override void BuildLayout() => Node.Attach(new Column(4)).Containing(
        Kit.Icon("coin", 60).Containing(getedIcon.On(Anchor.BottomRight, 0, 14).Hidden()),
        rewardText);

    void Tick()
    {
        // A check already shown by SetReached must not fade in again from nothing.
        if (getedIcon.Node.Active)
            return;
        AnimHelper.AnimShowByFade(getedIcon, 0, SettleSeconds);
        AnimHelper.AnimShowByZoom(getedIcon, 0, SettleSeconds);
    }
}
