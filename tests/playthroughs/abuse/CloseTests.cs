namespace Lexora.Playthroughs;

/// <summary>The game is closed at a popup in the middle of a reward sequence, and started again.</summary>
[Trait("Category", "Abuse")]
public class CloseTests
{
    [Theory]
    [InlineData(1, "A new theme is yours!", 0, 1090)] // level 15 unlocks a theme
    [InlineData(2, "CONGRATULATIONS", 25, 1140)] // level 16 closes a category
    public void ACloseAtAPopupOfTheLevelCompleteScreenLosesNothingAndDoublesNothing(
        int levels, string popup, int owed, int piggyBankAfterTheNextLevel)
    {
        using var game = new GameRun("--passed", "14", "--coins", "500");
        var coins = game.PlayLevels(levels).WaitFor(popup).State().Coins;

        Assert.Equal(coins + owed, game.Quit().Restart().GoHome().State().Coins);
        game.PlayLevels().ClearPopupsUntil(view => view.Popups is [] && view.CanTap("NextButton"), "the way on");
        Assert.True(game.See().Shows($"{piggyBankAfterTheNextLevel}"), $"{game.See()}");
    }
}
