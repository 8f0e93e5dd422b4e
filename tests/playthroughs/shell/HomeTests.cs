/*
 * Checks the home screen and what opens from it: the question before quitting, the sound setting,
 * the themes and the level map. Each test starts an offline game of its own, where `--passed` N
 * makes level N + 1 the current one. The short waits let a page or popup settle before the view is
 * read.
 */
namespace Lexora.Playthroughs;

public class HomeTests
{
    [Fact]
    public void ANewPlayerSeesLevelOneAndTheBackKeyAsksBeforeQuitting()
    {
        using var game = new GameRun("--offline").WaitFor("LEVEL 1");

        game.Back().Tap("STAY").Wait(1);
        Assert.True(game.See() is { Popups: [] } view && view.CanTap("SettingButton"));

        // A second press closes the question as its close button does.
        Assert.Equal([], game.Back().Wait(1).Back().Wait(1).See().Popups);

        game.Back().Tap("QUIT").WaitForExit();
    }

    [Fact]
    public void SwitchingTheSoundOffSilencesButtonsAndOutlastsARestart()
    {
        using var game = new GameRun("--offline").Tap("SettingButton").Wait(1).Tap("SoundToggle").Tap("CloseButton").Wait(1);

        game.Restart("--offline").Tap("MapButon").WaitFor("LevelMapPage");

        // The press on the map button after the restart would have left a sound that is not music.
        Assert.All(game.Sounds(), sound => Assert.StartsWith("music", sound));
    }

    [Fact]
    public void OnlyUnlockedThemesCanBePickedAndTheNextShowsItsProgress()
    {
        using var game = new GameRun("--offline", "--passed", "3").Tap("ThemeButton").Wait(1);
        var view = game.See();

        // Three of the five levels needed are passed, hence 60%.
        Assert.True(view.Shows("60%") && view.Shows("Complete Level 5"));
        Assert.Equal((true, false), (view.CanTap("Ember Peaks"), view.CanTap("Pearl Coast")));
    }

    [Fact]
    public void TheMapOpensOnTheCurrentPackAndStartsAnEarlierLevel()
    {
        using var game = new GameRun("--offline", "--passed", "12").WaitFor("LEVEL 13");
        game.Tap("MapButon").Wait(1);
        Assert.Equal((true, false), (game.See().CanTap("13"), game.See().Shows("14")));

        game.Tap("CHAPTER 1").Wait(1).Tap("2").WaitFor("Game");

        Assert.Equal(2, game.State().Level);
    }

    [Fact]
    public void TheMapFollowsThePlayerIntoTheNextPack()
    {
        using var game = new GameRun("--offline", "--passed", "3");

        game.PlayLevels().NextLevel().ReachWheel().Tap("BackButton").PressThroughPopups("MapButon").Wait(1);

        // Level 4 closes one pack and level 5 opens the next, so the map must no longer show 4.
        Assert.Equal((true, false), (game.See().CanTap("5"), game.See().Shows("4")));
    }
}
