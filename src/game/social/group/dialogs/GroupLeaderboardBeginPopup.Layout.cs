/*
 * Lays out the announcement of a competition: emblem, countdown, a short text, three podium cards
 * and the play button. The coin amounts and the button's text are left blank here and filled in by
 * BeforeShow.
 */
namespace Quillory;

public sealed partial class GroupLeaderboardBeginPopup
{
    readonly CountDownTag timer = new();
    readonly Amount[] prizes = [Coins(), Coins(), Coins()];
    readonly PillButton playButton = Kit.Button("").WithGlyph("play-fill").Named("LeaguePlayButton");

    protected override void BuildLayout() => Add(Kit.Dialog("LEAGUE", closeButton = Kit.CloseButton(),
        LeagueEmblem.Of(Kit.Icon("sports-medal"), 240),
        new Node("Clock").Tall(64).Containing(timer.Scaled(1.3f)),
        Kit.Column(
            Kit.Heading("The race is on!", 60),
            Kit.Body("Win levels to earn points.\nThe top ten take home coins when time runs out.")).FillWidth(),
        Kit.Row(Podium(1), Podium(2), Podium(3)).FillWidth(),
        playButton.Wide(560)));

    static Amount Coins() => new(Assets.Sprite("Emoji/coin"));

    /// <summary>
    /// Takes a rank from 1 to 3. Rank 1 uses prizes[0], the same order in which BeforeShow writes
    /// the coins.
    /// </summary>
    Column Podium(int rank) =>
        Kit.Card(Kit.Icon(BoardRow.MedalFor(rank), 112), prizes[rank - 1]).Padded(Look.Gap);
}
