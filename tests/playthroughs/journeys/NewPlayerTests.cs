/*
 * Plays one player's game from level 1 to level 60 over five game days. The test method runs the
 * level loop and hands over to two helpers: one kills the game in mid-level, the other ends the
 * day. Both helpers move the shared `now` forward before they restart the game, because the start
 * options are built from it, and then compare the state from before and after.
 */
namespace Lexora.Playthroughs;

public class NewPlayerTests
{
    const int Levels = 60;
    const int LevelsADay = 12;

    static readonly Dictionary<int, string> Lessons = new()
    {
        [1] = "Connect the word",
        [3] = "bulb",
        [5] = "target",
        [10] = "under the coins",
        [13] = "NEW POWER-UP",
        [33] = "rocket",
    };

    /// <summary>The game is killed in these, with one word found.</summary>
    static readonly int[] Crashes = [7, 41];

    static readonly string[] PopupsOnTheWay =
    [
        "DailyRewardPopup", "CollectSingleRewardPopup", "GiftPackagePopup", "UnlockQuotesGamePopup",
        "GroupLeaderboardBeginPopup", "GroupLeaderboardRewardPopup",
    ];

    DateTime now = DateTimeOffset.Parse(GameRun.DefaultDate).UtcDateTime;

    /// <summary>
    /// Built anew at each read, so a change to `now` takes effect only if it comes before the
    /// Restart that is given these options.
    /// </summary>
    string[] Options => ["--daily-gift", "true", "--date", $"{now:O}"];

    [Fact]
    public void ANewPlayerIsTaughtEachToolAndPassesSixtyLevelsInFiveDays()
    {
        using var game = new GameRun(Options);
        game.OpenLevel();

        for (var level = 1; level <= Levels; level++)
        {
            Assert.Equal(level, game.State().Level);
            if (Lessons.TryGetValue(level, out var lesson))
                game.ClearPopupsUntil(view => view.Items.Any(item => item.Text.Contains(lesson)), $"the lesson of level {level}");
            if (Crashes.Contains(level))
                CrashInMidLevel(game);

            var score = game.State().Score;
            Assert.Equal(level, game.Solve().State().Passed);
            Assert.True(game.State().Score > score, $"Level {level} scored nothing.");
            // Levels 12, 24, 36, 48 and 60 end a day, so the last return opens a level that is not
            // played.
            _ = level % LevelsADay == 0 ? ComeBackTomorrow(game).OpenLevel() : game.NextLevel();
        }

        // Lists the expected popups that never came up; further popups and their order do not
        // matter.
        Assert.Empty(PopupsOnTheWay.Except(game.PopupsSeen));
    }

    void CrashInMidLevel(GameRun game)
    {
        var before = game.Swipe(game.AwaitWord()).State();
        now = now.AddHours(1);

        var after = game.Kill().Restart(Options).OpenLevel().State();

        Assert.Equal((before.Level, before.Passed, before.Theme), (after.Level, after.Passed, after.Theme));
        Assert.True(after.Coins >= before.Coins, $"There were {before.Coins} coins before the crash.");
    }

    GameRun ComeBackTomorrow(GameRun game)
    {
        var before = game.Reach("NextButton").State();
        now = now.AddDays(1).AddHours(1);

        // The gift box has to appear on each return, or TakeDailyGift runs out of patience and
        // fails the test.
        var after = game.Restart(Options).TakeDailyGift().GoHome().State();

        Assert.Equal((before.Passed, before.Score, before.Theme), (after.Passed, after.Score, after.Theme));
        Assert.True(after.Coins >= before.Coins, $"There were {before.Coins} coins the day before.");
        return game;
    }
}
