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
            game.NextLevel();
        }
    }
}
