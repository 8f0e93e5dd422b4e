/*
 * Builds the element tree of the leaderboard dialog. The field initialisers create the parts, and
 * BuildLayout nests them into a header row, a strip of tabs and a stack of areas that share the
 * same space. The other half of the class wires the buttons, fills the same fields with data and
 * picks the visible area by comparing nodes, so each area has to stay a direct child of areas.
 */
namespace Quillory;

public sealed partial class LeaderBoardPopup
{
    /// <summary>
    /// A type left out here gets no tab, and Initialize indexes the dictionary with the starting
    /// type, so that one must be present.
    /// </summary>
    readonly Dictionary<LeaderboardType, LeaderboardButtonUI> tabs = new()
    {
        [LeaderboardType.Global] = new("GLOBAL"),
        [LeaderboardType.Weekly] = new("WEEKLY"),
        [LeaderboardType.Friends] = new("FRIENDS"),
    };

    readonly Amount scoreText = new(Assets.Sprite("Emoji/trophy"), fontSize: 42);
    readonly Tag dayText = new(icon: Kit.Glyph("timer-fill", color: Color.White));

    // One of its children shows at a time: the board, the mask, the login or the failure.
    readonly Node areas = new("Areas");
    /// <summary>
    /// Holds both the scrolling rows and the pinned row, so hiding it hides the two together.
    /// </summary>
    readonly Column board = new(Look.Gap);
    readonly Node maskLayerContainer = new("Loading");
    readonly Column friendsLeaderboardBlankContainer = new(Look.Padding);
    readonly Column failureContainer = new(Look.Padding);

    readonly ScrollView scrollRect = Kit.List(gap: 12);
    readonly LeaderBoardItemUI mineItem = new(isPinned: true);
    readonly QVButton bottomContianer = new() { ratio = 1.02f };
    readonly Tag firstTimeTipMsgContainer = new("Tap your row to choose a name and a picture", box: new Box(Palette.Teal, Box.Round));
    readonly PillButton facebookButton = Kit.Button("CONNECT").WithGlyph("sign-in-bold").Named("ConnectButton");
    readonly PillButton retryButton = Kit.Button("TRY AGAIN").WithGlyph("arrow-clockwise-bold").Named("RetryButton");

    protected override void BuildLayout() => Add(Kit.Dialog("LEADERBOARD", closeButton = Kit.CloseButton(),
        Kit.Row(Kit.Caption("Your week", 36), scoreText, Kit.Spring(), dayText).Padded(16, 0).FillWidth(),
        new Row().Backed(Look.SandPill).Padded(8).FillWidth().Tall((float)ButtonSize.Small).Containing([.. tabs.Values]),
        areas.FillWidth().FillHeight().Containing(
            board.Stretched().Containing(
                scrollRect,
                bottomContianer.Named("MyRow").With(new Row { Padding = new(8, 0) }).FillWidth().Containing(
                    mineItem, firstTimeTipMsgContainer.On(Anchor.Top, 0, 16))),
            maskLayerContainer.Stretched(),
            Notice(friendsLeaderboardBlankContainer, "handshake", "Play with friends",
                "Log in to see how your friends are doing.", facebookButton),
            Notice(failureContainer, "satellite-antenna", "No ranking right now",
                "Check your connection, or come back later.", retryButton)))
        .Tall(1760));

    /// <summary>
    /// Fills the column it is given instead of making one, because ShowOnly later looks for that
    /// field's own node among the children of areas.
    /// </summary>
    static Column Notice(Column area, string icon, string heading, string text, PillButton button) => area.Stretched().Containing(
        Kit.Emblem(Kit.Icon(icon)), Kit.Heading(heading, 56), Kit.Body(text), button.Wide(560), Kit.Space(80));
}
