/*
 * Opens the level map while the levels are still loading, and checks that a mask covers it until
 * the list can be shown.
 */
namespace Quillory.Tests;

public class LevelMapTests : GameTest
{
    [Fact]
    public void OpenedBeforeTheLevelsAreReadTheMapWaitsAndThenShowsThem()
    {
        Stage.Root.Add(new GameScene());
        RunUntil(() => PopupManager.Current?.GetPopup<LevelMapPopup>() is not null);
        var map = PopupManager.Instance.GetPopup<LevelMapPopup>()!;
        // Guards the premise: had loading already finished, the mask would have nothing to wait
        // for.
        Assert.False(GameController.Instance.MainGamePlay.LoadLevelsCompleted);

        PopupManager.Instance.Show(map.Id);
        var mask = map.Node.GetChild("LoadingMask");
        Assert.True(mask?.ActiveInHierarchy);

        RunUntil(() => mask is { ActiveInHierarchy: false });
        Run(1);
        Assert.NotNull(map.Node.GetBelow<LevelListItem>());
        Assert.Equal((1, true), (map.Node.GetBelow<ScrollView>()?.Node.Alpha, map.closeButton?.Interactable));
    }
}
