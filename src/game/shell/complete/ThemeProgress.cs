/*
 * Shows one level's step towards unlocking a theme, on the bar and prize inherited from
 * ProgressCard. Reset restores the locked look, Appear sets the numbers and brings the card in,
 * and Advance moves the bar. Unlock then plays the win; it does not test IsWon, so that is left to
 * its caller.
 */
namespace Quillory;

/// <summary>The way to the next theme, with its picture.</summary>
public sealed class ThemeProgress : ProgressCard
{
    const float MarkSide = 52;
    const float ShineSeconds = 0.8f;
    const float PulseSeconds = 0.2f;
    const float FillSeconds = 0.3f;
    const float FillDelay = 0.3f;
    const float RestSeconds = 0.4f;
    const float JumpSeconds = 0.5f;
    const float JumpHeight = 25;
    const float TickedSeconds = 0.5f;

    readonly Image themeBoxImage = new();
    readonly Image lockMark = Mark(Palette.Ink, "lock-fill");
    readonly Image getIcon = Mark(Palette.Teal, "check-bold");

    public override void Reset()
    {
        // The base hides the card and its particles; the marks are put back here because Unlock
        // swaps them.
        base.Reset();
        (lockMark.Node.Active, getIcon.Node.Active) = (true, false);
    }

    public void Appear(Theme theme, int passedLevel)
    {
        // Both ends count. For a theme from level 11 to 20, passing 14 is step 4 of 10 and the bar
        // opens at 3; passing 20 is step 10 and wins. Advance relies on these numbers.
        Prepare(passedLevel - theme.StartLevel + 1, theme.UnlockLevel - theme.StartLevel + 1);
        (heading.Text, remark.Text) = ("Next theme", theme.Name);
        themeBoxImage.Sprite = theme.Thumbnail is { } picture ? new FramedSprite(picture, Look.WellRadius) : Look.Well;
        this.Faded(0).SetShown(true);
        this.FadeTo(1, Entrance.Seconds);
        this.SwingIn(Entrance.FromRight).OnComplete(() => glitter.SetShown(true));
    }

    public IEnumerator<Wait> Advance()
    {
        // Runs beside the steps below, which take at least 1 s together, so the 0.8 s shine is
        // over before Advance returns. The null at the end clears it.
        Tween.Value(0, 1, ShineSeconds, at => themeBoxImage.Shine = at < 1 ? at : null, Ease.Linear, this);
        yield return Wait.Seconds(FillDelay);
        bar.ScaleYTo(1.2f, PulseSeconds).Yoyo(2);
        yield return Wait.For(Fill(FillSeconds));
        yield return Wait.Seconds(RestSeconds);
    }

    /// <summary>The picture jumps out of its lock and is ticked.</summary>
    public IEnumerator<Wait> Unlock()
    {
        lockMark.SetShown(false);
        bar.SetText("");
        burst.SetShown(true);
        themeBoxImage.JumpTo(Vector2.Zero, JumpHeight, JumpSeconds);
        CommHelper.PlayAudio(ResPath.BonusBurst);
        yield return Wait.Seconds(JumpSeconds);
        getIcon.DriftIn(Vector2.Zero, PulseSeconds);
        yield return Wait.Seconds(TickedSeconds);
        burst.SetShown(false);
    }

    protected override void BuildLayout()
    {
        // Goes before the base layout, which adds the glitter and burst to the same prize node
        // after these.
        prize.Add(themeBoxImage.Sized(PrizeSide), lockMark, getIcon);
        base.BuildLayout();
    }

    static Image Mark(Color color, string glyph) => new Image(new Box(color, Box.Round).Outlined(Palette.Paper, 4))
        .Sized(MarkSide).On(Anchor.BottomRight, -8, 8).Containing(Kit.Glyph(glyph, MarkSide / 2, Color.White));
}
