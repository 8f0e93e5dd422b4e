/*
 * Shows how far a level is through its category, with a gift box as the prize at the end of the
 * bar. Reset must run before a card is used again, because OpenBox and ShowCollected leave the box
 * upright, the lid away and the light on. Appear then sets the numbers and fades the card in. For
 * an earned gift, OpenBox plays to its end before the reward is presented, and ShowCollected marks
 * it as taken.
 */
namespace Quillory;

/// <summary>The way through a category, to the gift box at its end.</summary>
public sealed class CategoryProgress : ProgressCard
{
    const float AppearSeconds = 0.5f;
    const float BoxSide = 116;
    const float RestingTilt = -20;
    const float ShakeTilt = 8;
    const float ShakeSeconds = 0.1f;
    const int Shakes = 5;
    const float ShakeDelay = 0.4f;
    const float LidDelay = 0.6f;
    const float LidSeconds = 0.4f;
    const float LidTilt = 60;
    const float LidJump = 60;
    const float BurstSeconds = 0.6f;

    static readonly Vector2 LidLanding = new(-120, 0);

    readonly Node rewardBox = new("GiftBox");
    readonly Image lid = Kit.Icon(Assets.Sprite("Art/gift-lid"), BoxSide);
    readonly Rays boxOpenedLight = Kit.Rays(220, Palette.Gold);

    public override void Reset()
    {
        base.Reset();
        rewardBox.Rotation = RestingTilt;
        boxOpenedLight.SetShown(false);
        lid.At(0, 0).Rotated(0).SetShown(true);
    }

    public void Appear(ActiveLevel level)
    {
        // With no category info the category counts as one level long and the heading stays empty.
        var (step, steps) = (level.levelData.CategoryLevelNumber, level.categoryInfo?.LevelDatas.Count ?? 1);
        Prepare(step, steps);
        heading.Text = level.categoryInfo?.DisplayName ?? "";
        // Level 3 of 5 leaves 2 and reads "2 levels to your gift"; 4 of 5 has its own singular
        // text, and 5 of 5 announces the gift.
        remark.Text = (steps - step) switch
        {
            0 => "Your gift is here!",
            1 => "1 level to your gift",
            var left => $"{left} levels to your gift",
        };
        // Made transparent and shrunk before it is shown, so that no frame has the card at full
        // size. The glitter waits for the fade to end.
        this.Faded(0).Scaled(0).SetShown(true);
        this.ScaleTo(1, AppearSeconds, Ease.OutBack);
        this.FadeTo(1, AppearSeconds, Ease.Linear).OnComplete(() => glitter.SetShown(true));
    }

    /// <summary>The box rattles and throws off its lid.</summary>
    public IEnumerator<Wait> OpenBox()
    {
        yield return Wait.Seconds(ShakeDelay);
        // Rotated sets the first extreme at once, so the box swings evenly between -8 and 8
        // instead of from its resting tilt of -20. The last turn sets it upright.
        rewardBox.Rotated(-ShakeTilt).RotateTo(ShakeTilt, ShakeSeconds, Ease.InOutQuad).Yoyo(Shakes)
            .OnComplete(() => rewardBox.RotateTo(0, ShakeSeconds));
        yield return Wait.Seconds(LidDelay);

        bar.SetText("");
        CommHelper.PlayAudio(ResPath.BonusBurst);
        burst.SetShown(true);
        lid.RotateTo(LidTilt, LidSeconds);
        lid.JumpTo(LidLanding, LidJump, LidSeconds).OnComplete(() => lid.SetShown(false));
        // The burst's 0.6 seconds outlast the lid's 0.4, so the lid has landed and is hidden
        // before the routine ends.
        yield return Wait.Seconds(BurstSeconds);
        burst.SetShown(false);
    }

    public void ShowCollected()
    {
        remark.Text = "Gift collected";
        boxOpenedLight.SetShown(true);
    }

    protected override void BuildLayout()
    {
        // The light stays within the well, which stands near the card's edge; the lid may fly out of it.
        prize.With(new Image(Look.Well)).Add(
            new Node("Light").Stretched().Clipped(Look.WellRadius).Containing(boxOpenedLight),
            rewardBox.Containing(Kit.Icon(Assets.Sprite("Art/gift-box"), BoxSide), lid));
        base.BuildLayout();
    }
}
