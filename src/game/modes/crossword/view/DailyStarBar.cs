/*
 * Shows a daily puzzle's progress as a star count and a bar with three marks. Resume sets
 * everything at once when a level opens, and Advance animates the change after a star has landed.
 * A mark shows the stars it needs until it is reached; its number is then emptied, and Advance
 * takes an empty number to mean that the mark has had its turn.
 */
namespace Quillory;

/// <summary>The top bar of a daily puzzle: the stars collected, and a bar with the three counts that earn a point.</summary>
public sealed class DailyStarBar : Component
{
    const float BarWidth = 312;
    const float MarkSize = 56;
    const float ReachedScale = 1.5f;
    const float PopSeconds = 0.5f;
    const float FillMilliseconds = 250;
    const int Points = 3;

    readonly ProgressBar dailyPuzzleProgressBar = Kit.Bar(20, withText: false);
    readonly Label starNumText = Kit.Heading("", 32);
    /// <summary>
    /// Points are numbered from 1, which Mark.Share relies on to keep the first mark off the bar's
    /// left end.
    /// </summary>
    readonly Mark[] marks = [.. Enumerable.Range(1, Points).Select(point => new Mark(point, new Image(), Kit.Heading("", 26)))];

    /// <summary>Where collected stars land.</summary>
    public Image StarIcon { get; } = Kit.Icon(Assets.Sprite("Art/star"), 80);

    public void Resume(int words, int stars, float progress)
    {
        dailyPuzzleProgressBar.SetValue(progress);
        // No stars leaves the label blank instead of showing a zero.
        starNumText.Text = stars > 0 ? $"{stars}" : "";
        foreach (var mark in marks)
        {
            var isReached = stars > 0 && mark.IsReachedAt(progress);
            // A pop left over from an earlier Advance would otherwise go on changing the scale
            // that is set next.
            mark.Icon.KillTweens();
            mark.Icon.Scaled(isReached ? ReachedScale : 1).Sprite = Assets.Sprite(isReached ? "Art/star" : "Art/star-empty");
            mark.Number.Text = isReached ? "" : $"{CrossGameDailyPuzzleHandler.StarsFor(mark.Point, words)}";
        }
    }

    public void Advance(int stars, float progress)
    {
        StartRoutine(dailyPuzzleProgressBar.ProgressBarAnim(FillMilliseconds, progress, usefillAmount: true));
        starNumText.Text = $"{stars}";
        AnimHelper.Pulse(StarIcon, 1.25f, 0.12f);
        // Marks that popped earlier have an empty number and are skipped, so only newly reached
        // ones animate.
        foreach (var mark in marks.Where(mark => mark.IsReachedAt(progress) && mark.Number.Text != ""))
        {
            mark.Icon.Sprite = Assets.Sprite("Art/star");
            // The number goes when the pop ends, so it stays readable over the star while the mark
            // grows.
            mark.Icon.ScaleTo(ReachedScale, PopSeconds, Ease.OutBack).OnComplete(() => mark.Number.Text = "");
        }
    }

    protected override void BuildLayout() => this.Sized(440, Look.TopRowHeight).Containing(
        Kit.Glass().Stretched(),
        dailyPuzzleProgressBar.Wide(BarWidth).Docked(Anchor.Right, -28).Containing([.. marks.Select(BuildMark)]),
        StarIcon.On(Anchor.Left, 52, 2).Containing(starNumText.Named("StarCount").At(0, -4)));

    /// <summary>
    /// The mark is anchored at its Share of the bar's width, the same value IsReachedAt compares
    /// with, so the fill meets the mark just as it counts as reached.
    /// </summary>
    static Image BuildMark(Mark mark) => mark.Icon.Sized(MarkSize).On(new(mark.Share, 0.5f), 0, 2).Containing(mark.Number.At(0, -3));

    sealed record Mark(int Point, Image Icon, Label Number)
    {
        /// <summary>
        /// The float divisor avoids integer division, which would give 0 for all three. The marks
        /// stand at 0.25, 0.5 and 0.75.
        /// </summary>
        public float Share => Point / (Points + 1f);

        /// <summary>
        /// The second test lets progress that lands on the mark count despite rounding: 0.5 reaches
        /// the first two marks but not the third.
        /// </summary>
        public bool IsReachedAt(float progress) => progress > Share || progress.IsEqual(Share);
    }
}
