/*
 * Plays one new player's game from level 1 through level 50. Each round checks the level number,
 * clears popups until that level's lesson shows if it has one, solves the level, then checks that
 * the passed count equals the level and that the score rose. The rounds share one game, so a
 * failure at any level ends the run there.
 */
namespace Lexora.Playthroughs;

public sealed class FirstFiftyLevelsTests
{
    static readonly Dictionary<int, string> Lessons = new()
    {
        [1] = "Connect the word",
        [3] = "bulb",
        [5] = "target",
        [10] = "under the coins",
        [13] = "NEW POWER-UP",
        [33] = "rocket",
    };

    [Fact]
    public void A_new_player_is_taught_each_tool_in_turn_and_passes_fifty_levels()
    {
        using var game = new GameRun();
        game.OpenLevel();

        for (var level = 1; level <= 50; level++)
        {
            Assert.Equal(level, game.State().Level);
            if (Lessons.TryGetValue(level, out var lesson))
            {
                game.ClearPopupsUntil(view => view.Items.Any(item => item.Text.Contains(lesson)), $"the lesson of level {level}");
            }

            var score = game.State().Score;
            Assert.Equal(level, game.Solve().State().Passed);
            Assert.True(game.State().Score > score, $"Level {level} scored nothing.");
            // The quotes unlock after level 30, and VisitQuotes leaves them by the back button, so
            // level 31 needs OpenLevel rather than NextLevel.
            _ = level == 30 ? VisitQuotes(game).OpenLevel() : game.NextLevel();
        }
    }

    /// <summary>The popup that announces the quotes leads to their map, whose guide leads into the first one.</summary>
    static GameRun VisitQuotes(GameRun game) => game
        .ClearPopupsUntil(view => view.CanTap("LET'S GO"), "the quotes to unlock").Tap("LET'S GO")
        .WaitFor("GuideMask").Tap("1").AwaitLevel().ReachWheel().Tap("BackButton");
}
