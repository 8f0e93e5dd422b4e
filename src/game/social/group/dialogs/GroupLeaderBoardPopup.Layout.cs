/*
 * Lays out the league's dialog: a header with rank, points and time left, the board in the middle
 * and the player's own row beneath. The board's container holds both the list and the text for a
 * board without other players.
 */
namespace Quillory;

public sealed partial class GroupLeaderBoardPopup
{
    const float SpinnerSpeed = 1080 / 6f;

    readonly Label rankText = Kit.Heading(size: 60).Named("MyRank");
    readonly Label scoreText = Kit.Heading(size: 60).AtMost(200).Named("MyPoints");
    readonly CountDownTag timer = new();
    readonly Ring loadingImage = new Ring(6) { Amount = 0.72f }.Colored(Palette.Teal).Sized(36).With(new Spin(SpinnerSpeed));
    readonly ScrollView scrollRect = Kit.List(gap: 12);
    /// <summary>
    /// The loading mask is shown over this node alone, which leaves the header and the pinned row
    /// readable while the board loads.
    /// </summary>
    readonly Node maskLayerContainer = new("Board");
    readonly Label aloneText = Kit.Body("The other players can't be reached right now.\nYour points still count.");
    readonly GroupLeaderBoardItemUI mine = new(isInBottom: true);

    /// <summary>
    /// The text for a lone player lets clicks through because it fills the same area as the list,
    /// and both are shown when the board has rows but HasBoard is false.
    /// </summary>
    protected override void BuildLayout() => Add(Kit.Dialog("LEAGUE", closeButton = Kit.CloseButton(),
        Kit.Row(
            LeagueEmblem.Of(Kit.Icon("sports-medal"), 120),
            Figure("RANK", rankText),
            Figure("POINTS", scoreText),
            Figure("ENDS IN", timer).Containing(loadingImage.On(Anchor.TopRight, -16, -16))).Padded(8, 0).FillWidth(),
        maskLayerContainer.FillWidth().FillHeight().Containing(scrollRect.Stretched(), aloneText.Stretched().ClickThrough().Hidden()),
        new Row().Padded(8, 0).FillWidth().Containing(mine)).Tall(1760));

    static Column Figure(string caption, Element figure) =>
        new Column().FillWidth().Containing(Kit.Caption(caption, 28), new Node("Figure").Tall(76).Containing(figure));
}
