/*
 * Checks that showing a popup over the game page scales some decorations to nothing and that
 * hiding it restores them.
 */
namespace Quillory.Tests;

public class ParticleControlTests : GameTest
{
    [Fact]
    public void APopupCollapsesTheDecorationsOfTheLevelInPlayUntilItCloses()
    {
        StartGame();
        Node[] decorations = [.. Enum.GetValues<WidgetType>().Select(type => Staged(new ParticleWidget(type)).Node)];
        ScreenManager.Instance.Show(PageId.GamePage, new GameParameters());
        Stage.RunFor(1);

        PopupManager.Instance.Show(PageId.PlayHelpPopup);
        // In enum order, the second widget type alone keeps its size.
        Assert.Equal([0, 1, 0], decorations.Select(node => node.Scale.X));

        PopupManager.Instance.Hide(PageId.PlayHelpPopup);
        Assert.All(decorations, node => Assert.Equal(1, node.Scale.X));
    }
}
