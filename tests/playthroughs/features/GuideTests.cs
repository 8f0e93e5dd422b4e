/*
 * Checks that a theme guide put off with GuideLater returns after a restart, and that following it
 * ends it.
 */
namespace Lexora.Playthroughs;

public class GuideTests
{
    [Fact]
    public void TheThemeGuideComesBackUntilItIsFollowed()
    {
        using var game = new GameRun("--offline", "--passed", "6").WaitFor("A change of view").Tap("GuideLater");

        game.Restart("--offline").WaitFor("A change of view").Tap("GuideTarget").WaitFor("ThemePopup");

        game.Restart("--offline").WaitFor("Feeling lucky?");
    }
}
