/*
 * Plays the league in a running game, once online from its opening to the paid prize and once
 * offline. Each test owns one GameRun and drives it by chained calls, each acting on the screen
 * that the last one left. Reach clears popups until the named one is up, waits a second and
 * returns the run, so the chains continue from it.
 */
namespace Lexora.Playthroughs;

public class LeaguePlaythroughs
{
    const string Opening = "GroupLeaderboardBeginPopup";
    const string Board = "GroupLeaderboardPopup";
    const string Prize = "GroupLeaderboardRewardPopup";
    const string AfterTheEnd = "2026-12-29T14:00:00Z";

    [Fact]
    public void Level22OpensACompetitionWhoseTopTenArePaidOnce()
    {
        using var game = new GameRun("--passed", "21");
        Reach(game.PlayLevels(), Opening).WaitUntil(view => view.Items.Any(item => item.Text.StartsWith("71:59:")), "the clock");
        // GuidPopup is waited out twice, a second apart, so one that opens just after the first
        // has gone is also over before the drags.
        Reach(game.Tap("LeaguePlayButton").AwaitLevel().Solve(), Board).WaitUntilGone("GuidPopup").Wait(1).WaitUntilGone("GuidPopup");
        for (var page = 0; page < 6; page++)
            game.Drag(540, 1500, 540, 600).Wait(0.5f);
        Assert.Contains(game.See().Items, item => item is { Name: "Rank", Text: "30" });

        for (var level = 0; level < 6; level++)
            game.NextLevel().Solve();
        game.ClearPopupsUntil(view => view.Popups is [] && view.CanTap("NextButton"), "the result");
        Reach(game.Restart("--date", AfterTheEnd), Prize);
        // Coins are read with the prize still open, before the 200 are added; read any later, the
        // sum below would not hold.
        var (rank, coins) = (int.Parse(game.See()["MyRank"].Text), game.State().Coins);
        game.ClearPopupsUntil(view => view.Popups.Contains(Board), "the final board");

        Assert.InRange(rank, 6, 10);
        Assert.Equal(coins + 200, game.State().Coins);
        var view = game.Restart("--date", AfterTheEnd).Wait(8).See();
        Assert.Equal((coins + 200, false), (game.State().Coins, view.Shows(Prize) || view.Shows("GroupLeaderboardButton")));
    }

    [Fact]
    public void OfflineItsDialogsStillClose()
    {
        using var game = new GameRun("--passed", "21", "--offline");
        Reach(game.PlayLevels(), Opening).Tap("CloseButton").NextLevel().Solve().PressThroughPopups("GroupLeaderboardButton");

        Assert.False(game.WaitFor(Board).Wait(2).See().Shows("Loading ..."));
        game.Tap("CloseButton").WaitUntilGone(Board);
    }

    static GameRun Reach(GameRun game, string popup) => game.ClearPopupsUntil(view => view.Popups.Contains(popup), popup).Wait(1);
}
