/*
 * Holds the moving pieces of one slot and the short animations that play on them.
 * QuotesLevelItemUI lays the nodes out and sets their resting look, while the map popup's progress
 * show borrows the same object to act out a change. For a gift the order is CloseGift, OpenGift,
 * then ShowGiftOpened, which also makes the thrown lid ready for another use.
 */
namespace Quillory;

/// <summary>The parts of a slot that move when the map moves on, and their moves.</summary>
public sealed class QuotesLevelAnimItemUI
{
    const float WaveScale = 1.2f;
    const float MarkerSeconds = 0.7f;
    const float MarkerHop = 140;
    const float UnveilSeconds = 0.5f;
    const float RattleAngle = 4;
    const float RattleSeconds = 0.1f;
    const int Rattles = 4;
    const float LidAngle = 60;
    const float LidSeconds = 0.4f;

    public readonly Node activeLevelIndicator = new();
    public readonly Image lotus = new(Assets.Sprite("Art/lotus"));
    public readonly Image maskImage = new(Assets.Sprite("Art/lily-pad"));
    public readonly Node giftImage = new();
    public readonly Image giftLid = new(Assets.Sprite("Art/gift-lid"));
    public readonly Image giftBox = new(Assets.Sprite("Art/gift-box"));
    public readonly Image giftImageOpened = new(Assets.Sprite("Art/gift-open"));
    public readonly Image wave = new(Assets.Sprite("Art/ripple"));
    public readonly Particles openBoxParticle = Sparks.Burst(180);
    public readonly Image giftImageEdgeLight = new(Assets.Sprite("Art/glow"));

    /// <summary>
    /// The lotus and the ring go together. A call that leaves out isMasked also lifts the shade, so
    /// ShowAsCurrent(false) gives a plain, bright pad.
    /// </summary>
    public void ShowAsCurrent(bool isCurrent, bool isMasked = false) =>
        (lotus.Node.Active, activeLevelIndicator.Active, maskImage.Node.Active) = (isCurrent, isCurrent, isMasked);

    /// <summary>
    /// Uses this slot's own lotus: home is read first, then the lotus is put where the other's lies
    /// and jumps back. The raised order keeps it in front of the neighbouring sub-map on the way,
    /// and is dropped on landing.
    /// </summary>
    public Tween TakeMarkerFrom(QuotesLevelAnimItemUI other)
    {
        var home = lotus.Node.Position;
        lotus.Node.CanvasPosition = other.lotus.Node.CanvasPosition;
        lotus.Sorted(QuotesLevelItemUI.RaisedOrder).SetShown(true);
        return lotus.JumpTo(home, MarkerHop, MarkerSeconds).OnComplete(() => lotus.Node.SortingOrder = null);
    }

    public void Wave(float growSeconds, float fadeSeconds)
    {
        // Starts from scale 1 with no older ripple still running on the image.
        CalmWave();
        wave.Faded(0).SetShown(true);
        wave.ScaleTo(WaveScale, growSeconds);
        new Sequence(wave).Then(wave.FadeTo(1, fadeSeconds)).Then(wave.FadeTo(0, fadeSeconds)).Then(() => wave.SetShown(false));
    }

    public void CalmWave()
    {
        wave.KillTweens();
        wave.Scaled(1).Faded(1).Hidden();
    }

    public void CloseGift() => (maskImage.Node.Active, giftImageOpened.Node.Active, giftImage.Active) = (true, false, true);

    /// <summary>The gift lights up, rattles, and throws off its lid.</summary>
    public IEnumerator<Wait> OpenGift()
    {
        AnimHelper.AnimHideByFade(maskImage, UnveilSeconds);
        AnimHelper.AnimShowByFade(giftImageEdgeLight, duration: UnveilSeconds);
        yield return Wait.Seconds(UnveilSeconds + 0.3f);

        giftImage.Rotated(-RattleAngle).RotateTo(RattleAngle, RattleSeconds, Ease.InOutQuad).Yoyo(Rattles)
            .OnComplete(() => giftImage.RotateTo(0, RattleSeconds));
        // Waits 4 x 0.1 = 0.4 s; the turn back to level then overlaps the start of the lid's
        // throw.
        yield return Wait.Seconds(Rattles * RattleSeconds);

        CommHelper.PlayAudio(ResPath.BonusBurst);
        giftLid.RotateTo(LidAngle, LidSeconds);
        giftLid.JumpTo(new(-150, 0), 10, LidSeconds).OnComplete(() => giftLid.Hidden().At(0, 0));
        // The sparks start at 0.2 s, halfway through the throw. The 0.3 s after that outlast the
        // lid's 0.4 s, so it is hidden and back in place before ShowGiftOpened shows it again.
        yield return Wait.Seconds(LidSeconds / 2);
        openBoxParticle.SetShown(true);
        yield return Wait.Seconds(0.3f);
    }

    public void ShowGiftOpened()
    {
        giftImageEdgeLight.Node.Active = openBoxParticle.Node.Active = giftImage.Active = false;
        giftImageOpened.SetShown(true);
        giftLid.Rotated(0).SetShown(true);
    }
}
