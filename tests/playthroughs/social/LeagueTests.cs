/*
 * Checks the league from its opening to the prize, and its dialogs without a network. Both tests
 * chain calls on a GameRun of their own, so order matters: a popup is reached first, then given a
 * second before it is read or tapped. Three starts of one run carry the first test through play,
 * payment and a repeat.
 */
namespace Lexora.Playthroughs;

public class LeagueTests
{
    const string Opening = "GroupLeaderboardBeginPopup";
    const string Board = "GroupLeaderboardPopup";
    const string Prize = "GroupLeaderboardRewardPopup";
    const string AfterTheEnd = "2026-12-29T14:00:00Z";

    [Fact]
    public void Level22OpensACompetitionWhoseTopTenArePaidOnce()
    {
        using var game = new GameRun("--passed", "21");
        // The countdown starts just under 72 hours; the seconds are left out of the match because
        // they run.
        game.PlayLevels().ReachPopup(Opening).Wait(1)
            .WaitUntil(view => view.Items.Any(item => item.Text.StartsWith("71:59:")), "the clock");
        game.Tap("LeaguePlayButton").AwaitLevel().Solve().ReachPopup(Board).Wait(1).WaitUntilGone("GuidPopup");
        for (var page = 0; page < 6; page++)
            game.Drag(540, 1500, 540, 600).Wait(0.5f);
        Assert.Contains(game.See().Items, item => item is { Name: "Rank", Text: "30" });

        for (var level = 0; level < 6; level++)
            game.NextLevel().Solve();
        game.Reach("NextButton");
        game.Restart("--date", AfterTheEnd).ReachPopup(Prize).Wait(1);
        var (rank, coins) = (int.Parse(game.See()["MyRank"].Text), game.State().Coins);
        game.ReachPopup(Board);

        Assert.InRange(rank, 6, 10);
        Assert.Equal(coins + 200, game.State().Coins);
        // The same date again, after the prize was taken, must neither pay nor show the league's
        // button.
        var view = game.Restart("--date", AfterTheEnd).Wait(8).See();
        Assert.Equal((coins + 200, false), (game.State().Coins, view.Shows(Prize) || view.Shows("GroupLeaderboardButton")));
    }

    [Fact]
    public void OfflineItsDialogsStillClose()
    {
        using var game = new GameRun("--passed", "21", "--offline");
        game.PlayLevels().ReachPopup(Opening).Wait(1).Tap("CloseButton");
        game.NextLevel().Solve().PressThroughPopups("GroupLeaderboardButton");

        Assert.False(game.WaitFor(Board).Wait(2).See().Shows("Loading ..."));
        game.Tap("CloseButton").WaitUntilGone(Board);
    }
}
