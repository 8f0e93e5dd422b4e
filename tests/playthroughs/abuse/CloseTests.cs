namespace Lexora.Playthroughs;

[Trait("Category", "Abuse")]
public class CloseTests
{
    [Fact]
    public void ACloseAtTheThemePopupKeepsThePiggyBanksShare()
    {
        using var game = new GameRun("--passed", "14", "--coins", "500");
        game.PlayLevels().WaitFor("A new theme is yours!").Quit().Restart();
        game.GoHome().PlayLevels().ClearPopupsUntil(view => view.Popups is [] && view.CanTap("NextButton"), "the way on");
        Assert.True(game.See().Shows("1090"), game.See().ToString());
    }
}
