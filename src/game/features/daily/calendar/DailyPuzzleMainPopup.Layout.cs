/*
 * Builds the fixed parts of the calendar popup: weekday names, the day grid, the month's bar with
 * its milestones, and one slot for the action button. BuildLayout assembles the controls held in
 * these fields, which the rest of the class fills, shows and moves later. Milestone stars and
 * reward items are made from the same list, so index i means the same milestone in starObjs,
 * rewards and MonthMilestones.
 */
namespace Quillory;

public sealed partial class DailyPuzzleMainPopup
{
    const float CellWidth = Look.ContentWidth / DaysInWeek;
    const float CellHeight = 134;
    /// <summary>
    /// A 31-day month that starts on a Saturday has 6 blanks and 31 days, 37 cells, which need a
    /// sixth row of seven.
    /// </summary>
    const int MostWeeks = 6;
    const float BarWidth = 840;
    const float ButtonWidth = 640;

    static readonly string[] Weekdays = ["SUN", "MON", "TUE", "WED", "THU", "FRI", "SAT"];

    readonly Label titleText = Kit.Title();
    readonly Grid calendarGrid = new(DaysInWeek, new(CellWidth, CellHeight));
    readonly Label scoreText = Kit.Heading(size: 52).Named("MonthStars");
    readonly Image scoreImage = new();
    readonly ProgressBar progressBar = Kit.Bar(20, withText: false);
    readonly MilestoneStar[] starObjs = [.. MonthMilestones.StarCount.Select(total => new MilestoneStar(total))];
    readonly DailyPuzzleRewardItem[] rewards = [.. MonthMilestones.StarCount.Select(_ => new DailyPuzzleRewardItem())];
    readonly Node particleContainer = new("StarLanding");
    readonly Particles particle = Sparks.Burst(200);
    readonly Label gainText = new("", 72, FontWeight.Black) { Color = Palette.DeepGold, Outline = Color.White, OutlineWidth = 8 };
    readonly ComplexDailyPuzzleButton playDailyPuzzleButton = new ComplexDailyPuzzleButton().Named("PlayDayButton");
    readonly PillButton playButton = Kit.Button("", ButtonSize.Large).WithGlyph("play-fill");

    /// <summary>
    /// Both buttons share one slot and start hidden; UpdateButton later shows one of them.
    /// </summary>
    protected override void BuildLayout() => Add(Kit.Dialog(titleText, closeButton = Kit.CloseButton(),
        new Column(20).Containing(
            new Row(0).Containing([.. Weekdays.Select(day => Kit.Label(day, 28).Colored(Palette.Secondary).Wide(CellWidth))]),
            calendarGrid.Packed(Anchor.Top).Sized(Look.ContentWidth, MostWeeks * CellHeight)),
        BuildMilestones(),
        new Node("Action").Sized(ButtonWidth, (float)ButtonSize.Large).Containing(
            playDailyPuzzleButton.Wide(ButtonWidth).Hidden(),
            playButton.Wide(ButtonWidth).Hidden()))
        .Gapped(Look.Gap).Docked(Anchor.Bottom, 0, Look.Margin));

    /// <summary>
    /// Sorted one above the popups, so that a star in flight is drawn over the calendar.
    /// </summary>
    static Image BuildFlyingStar() =>
        Kit.Icon(FrequencySpriteSource.Instance.LightStar, DailyPuzzleItem.StarSize).Sorted(SortingOrders.Popups + 1);

    Column BuildMilestones()
    {
        var track = new Node("Milestones").Sized(BarWidth, 224).Containing(progressBar.Wide(BarWidth).CenteredAt(BarWidth / 2, 56));
        // A stop is a fraction of the bar: 0.5 puts the third milestone at 420 of 840, with its
        // star on the bar and its coins below.
        foreach (var (i, stop) in MonthMilestones.Stops.Index())
            track.Containing(rewards[i].CenteredAt(stop * BarWidth, 172), starObjs[i].CenteredAt(stop * BarWidth, 52));

        return Kit.Card(
            Kit.Row(Kit.Heading("Stars this month", 42), Kit.Spring(), scoreImage.Sized(60), scoreText).Gapped(12).Sized(BarWidth, 64),
            track,
            particleContainer.On(Anchor.Top, 120, -60).Containing(particle.Hidden(), gainText.Hidden()))
            .Gapped(12).Padded(Look.Padding, 28);
    }
}
