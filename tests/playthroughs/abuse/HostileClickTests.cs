namespace Lexora.Playthroughs;

/// <summary>
/// Clicks as some mice and remote displays report them: twice within a frame, press and release with no frame between, a
/// release with no press. A popup or a button that closes under a click passes nothing of it to what lies beneath.
/// </summary>
[Trait("Category", "Abuse")]
public class HostileClickTests
{
    [Fact]
    public void DoubledClicksThroughTheLevelCompleteScreenTheAdvertAndItsTipOpenNothingBeneath()
    {
        using var game = new GameRun("--passed", "6", "--daily-gift", "false", "--offline");
        game.PlayLevels(2).ClearPopupsUntil(view => view.Popups is [] && view.CanTap("NextButton"), "the way on");

        // Level 9 opens with an advert, whose close stands over the wallet's way into the store.
        game.Do("doubleclick NextButton").WaitFor("CloseAdvert").Do("up").Do("doubleclick CloseAdvert").Wait(1);
        Assert.False(game.See().Shows("StorePopup"), $"{game.See()}");
        game.WaitFor("GuideButton").Do("doubleclick GuideButton").Wait(1);

        var view = game.See();
        Assert.True(view.Screen == Playing.GameScreen && view.Popups is [] && !view.CanTap("GuideButton"), $"{view}");
        Assert.Equal(9, game.Solve().State().Passed);
    }
}
