/*
 * Creates the home screen's controls and arranges them. The controls are fields made together with
 * the page, so the rest of the class can attach listeners to them and show or hide them.
 * BuildLayout sets out a top row, the title, the play button and, at the bottom, the column of
 * entries. That column holds the two mode cards and the dock, so fading it fades all of these
 * together.
 */
namespace Quillory;

public sealed partial class HomePage
{
    const float DockHeight = 256;

    // Clear of the banner advert, whether or not there is one.
    const float BottomMargin = 116;

    readonly HomeTitle title = new();
    readonly GlassButton socialLoginButton = new GlassButton("user-fill").Named("LoginButton");
    readonly PillButton playButton = new EdgeLightButton().WithGlyph("play-fill").Named("PlayButton");
    readonly ScoreButton scoreButon = new();
    readonly QuotesButton quotesButton = new();
    readonly MapButon mapButon = new();
    readonly DiscButton changeThemeButton = new DiscButton(Kit.Icon("artist-palette")).Named("ThemeButton");
    readonly DiscButton lotteryButton = new DiscButton(Kit.Icon(Assets.Sprite("Art/lottery-icon"))).Named("LotteryButton");
    readonly InnerBoxIconControl inboxButton = new InnerBoxIconControl().Named("InboxButton");
    readonly GroupLeaderboardButton groupLeaderboardButton = new();
    readonly DiscButton leaderboardButton = new DiscButton(Kit.Icon("trophy")).Named("LeaderboardButton");
    readonly DailyPuzzleButton dailyPuzzleButton = new();
    readonly QuestButton questButton = new("HomeQuestButton");
    readonly Column entries = new(Look.Margin);

    /// <summary>
    /// The row's gap is the distance between two disc centres less one button, and its left edge
    /// lies half a button before the second disc. With centres at 150 and 270 and buttons of 100,
    /// the gap is 20 and the edge 100, which puts the buttons' centres at 150 and 270.
    /// </summary>
    protected override void BuildLayout() => Add(
        new Row(GameLayout.ThirdDisc - GameLayout.SecondDisc - Look.TopRowHeight).Pivoted(Anchor.Left)
            .CenteredAt(GameLayout.SecondDisc - Look.TopRowHeight / 2, Look.TopRow).Containing(socialLoginButton, inboxButton),
        scoreButon.Pivoted(Anchor.Right).CenteredAt(708, Look.TopRow),
        title.CenteredAt(Stage.Width / 2, Logo.Top),
        playButton.Wide(640).CenteredAt(Stage.Width / 2, 1196),
        entries.Wide(Look.PanelWidth).Docked(Anchor.Bottom, 0, BottomMargin).Containing(
            Kit.Row(dailyPuzzleButton.FillWidth().FillHeight(), quotesButton.FillWidth().FillHeight())
                .FillWidth().Tall(HomeCard.Height),
            Dock().Containing(
                InDock(mapButon, "Map"),
                InDock(changeThemeButton, "Themes"),
                InDock(lotteryButton, "Lottery"),
                InDock(questButton, "Quests"),
                InDock(groupLeaderboardButton, "League"),
                InDock(leaderboardButton, "Ranks"))));

    /// <summary>
    /// The image is added without a sprite, because the sprite depends on the look that the Themed
    /// callback receives.
    /// </summary>
    static Row Dock() => new Row { Spreads = true }.With(new Image())
        .Themed((dock, look) => dock.Node.Get<Image>()?.Sprite = look.DenseGlass(Look.PanelRadius))
        .Padded(new Insets(16, 0, 16, 72)).FillWidth().Tall(DockHeight);

    // The caption leaves room for a timer under the disc.
    static QVButton InDock(QVButton button, string caption) =>
        button.Containing(Kit.Label(caption, 30).OnSky().On(Anchor.Bottom, 0, -60));
}
