/*
 * Moves the star through its stages with tweens. FlyIn resets it, waits, and swoops it onto the
 * cell, where Settle starts an endless sway; FlyTo carries it to a goal and then calls back. Both
 * flights begin with TakeWing, which ends running tweens and raises the star, and Remove returns
 * it to its hidden resting pose.
 */
namespace Quillory;

/// <summary>The picture of the daily star on a cell: it swoops in, sways while it waits, and flies off when collected.</summary>
public sealed class CellStar : Component
{
    const float SwoopSeconds = 0.5f;
    const float RestingAngle = 30;
    const float FlightSeconds = 0.6f;
    const float LandingSeconds = 0.2f;
    const float SwaySeconds = 1.1f;

    static readonly Vector2 Entry = new(-300, 300);
    static readonly Vector2[] Swoop = [new(-100, -150), Vector2.Zero];

    // In world units.
    static readonly Vector2 TakeOff = new(5, 3);
    static readonly Vector2 Approach = new(-2, -5);

    readonly Image butterFlyBG = Kit.Icon(Assets.Sprite("Art/glow"), 260).Colored(Palette.Gold.WithAlpha(0.6f));
    readonly Image picture = Kit.Icon(Assets.Sprite("Art/star"), 148);

    public void FlyIn(float delay)
    {
        // Resets first, so that the star stays hidden in its resting pose during the delay.
        Remove(0);
        new Sequence(this).Pause(delay).Then(() =>
        {
            CommHelper.PlayAudio(ResPath.DailyPuzzleShowStar);
            TakeWing();
            this.At(Entry.X, Entry.Y).Scaled(0.1f).SetShown(true);
            this.RotateTo(RestingAngle, SwoopSeconds);
            this.CurveLocalThrough(Swoop, SwoopSeconds).OnComplete(Settle);
            // Grows past full size and back in 0.3 + 0.2 seconds, the length of the swoop.
            new Sequence(this).Then(this.ScaleTo(1.2f, 0.3f)).Then(this.ScaleTo(1, 0.2f));
        });
    }

    public void FlyTo(Element goal, Action landed)
    {
        TakeWing();
        this.SetShown(true);
        var (start, target) = (Node.WorldPosition, goal.Node.WorldPosition);
        // The sidestep leans to the goal's side: from x 8 to a goal at x 2, the curve passes x 3.
        var sidestep = start.X > target.X ? TakeOff with { X = -TakeOff.X } : TakeOff;
        this.RotateTo(0, SwoopSeconds);
        this.CurveWorldThrough([start + sidestep, target + Approach], FlightSeconds, Ease.Linear).OnComplete(() =>
        {
            this.ScaleTo(0.4f, LandingSeconds);
            // The curve stops short of the goal by Approach, and this last move closes the gap, so
            // landed runs about 0.6 + 0.2 seconds after take-off.
            this.MoveWorldTo(target, LandingSeconds).OnComplete(landed);
        });
    }

    public void Remove(float delay)
    {
        if (delay > 0)
        {
            new Sequence(this).Pause(delay).Then(() => Remove(0));
            return;
        }

        this.KillTweens();
        // The sway belongs to the picture, not to the star, and has to be ended separately.
        picture.KillTweens();
        this.At(0, 0).Rotated(0).Scaled(1).Hidden();
    }

    protected override void BuildLayout() => this.Named("Star").Hidden().Containing(butterFlyBG, picture);

    // In the air it passes over the other cells.
    void TakeWing()
    {
        this.KillTweens();
        picture.KillTweens();
        picture.Rotated(0);
        butterFlyBG.Hidden();
        Node.SortingOrder = SortingOrders.Screens + 1;
    }

    void Settle()
    {
        Node.SortingOrder = null;
        butterFlyBG.SetShown(true);
        // Turns against the star's own 30 degrees: the picture swings between -40 and -20, which
        // is 10 degrees to either side of upright.
        picture.RotateTo(-RestingAngle - 10, SwaySeconds / 2, Ease.InOutSine)
            .OnComplete(() => picture.RotateTo(-RestingAngle + 10, SwaySeconds, Ease.InOutSine).Yoyo());
    }
}
