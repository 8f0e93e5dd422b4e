/*
 * Checks the rules that hang on the calendar: paying for past daily puzzles, days that have no
 * puzzle, and the daily gift. The date is set with --date on start or restart, so a test moves to
 * another day by restarting the game on the same save. PlayDay opens a day from the calendar and
 * returns the state once its level is up, after any charge.
 */
namespace Lexora.Playthroughs;

public class DailyTests
{
    const string Calendar = "DailyPuzzleMainPopup";
    const string Gift = "DailyRewardPopup";

    [Fact]
    public void APastDayCostsTwentyFiveCoinsOnceOrAVideo()
    {
        using var game = new GameRun("--passed", "20", "--coins", "30");
        game.OpenLevel("DailyPuzzleButton").Solve().PressThroughPopups("NextButton");
        game.ClearPopupsUntil(view => view.CanTap("Day12"), "the calendar");
        // Read only after today's puzzle is solved, so that coins earned there do not blur the
        // price of the past day.
        var coins = game.State().Coins;

        var paid = PlayDay(game, 12);
        Assert.Equal(coins - 25, paid.Coins);
        // Opening day 12 again must give the same level and the same balance, so the 25 coins are
        // charged once.
        var again = PlayDay(game.PressThroughPopups("BackButton"), 12);
        Assert.Equal((paid.Level, paid.Coins), (again.Level, again.Coins));

        game.PressThroughPopups("BackButton").Wait(1).Tap("Day13").WaitFor("VideoIcon").Tap("PlayDayButton").Wait(4).ReachWheel();
        // Day 13 holds the level after day 12's, and the balance is unchanged because the video
        // paid for it.
        Assert.Equal((paid.Level + 1, paid.Coins), (game.State().Level, game.State().Coins));
    }

    [Fact]
    public void OnADayWithoutALevelTheDailyButtonOpensTheCalendar()
    {
        using var game = new GameRun("--passed", "20", "--date", "2020-10-15T12:00:00Z");

        game.Tap("DailyPuzzleButton").WaitFor(Calendar).WaitFor("Oct 2020").Wait(1);

        Assert.False(game.See().Shows("PlayDayButton"));
        Assert.Equal(21, game.Tap("LEVEL 21").AwaitLevel().State().Level);
    }

    [Fact]
    public void TheGiftComesOnceADayAndAgainWhileUnclaimed()
    {
        using var game = new GameRun("--passed", "10", "--coins", "600", "--daily-gift", "true");
        // The box is opened but the game restarts before the gift is claimed, so the gift must
        // return with the coins still at 600.
        game.Tap("GiftBox2").WaitFor("DoubleButton").Restart();
        Assert.Equal(600, game.WaitFor(Gift).State().Coins);

        var coins = game.TakeDailyGift().State().Coins;
        Assert.InRange(coins, 610, 620);
        // An hour before midnight brings no gift and an hour after it does, so the date decides
        // and not 24 hours passed.
        game.Kill().Restart("--date", "2026-12-26T23:00:00Z").WaitFor("PlayButton").Wait(3);
        Assert.Equal((false, coins), (game.See().Shows(Gift), game.State().Coins));

        // The second day completes the first stage of the login quest.
        game.Restart().Restart("--date", "2026-12-27T01:00:00Z").TakeDailyGift().WaitFor("RewardWaiting");
    }

    static PlayerState PlayDay(GameRun game, int day) =>
        game.Wait(1).Tap($"Day{day}").Tap("PlayDayButton").AwaitLevel().State();
}
