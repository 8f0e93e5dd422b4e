namespace Quillory.Tests;

public class GuideLayerTests : GameTest
{
    readonly GuideUI guide = new();

    public GuideLayerTests() => Staged(guide);

    [Fact]
    public void EveryOpeningCountsUntilAllAreCleared()
    {
        guide.HideCommonMsg();
        guide.ShowBonusWordGuide(true);
        guide.ShowBonusWordGuide(true);
        guide.ShowBonusWordGuide(false);
        Assert.Equal((1, true), (guide.GuidCounter, guide.HasGuidMsgPopup));

        guide.ShowWatchAdGuide(true);
        guide.FirstLevelGuid(true, "Hello");
        guide.ClearAllGuide();

        Assert.False(guide.HasGuidMsgPopup);
        Assert.Empty(guide.Texts());
    }

    [Fact]
    public void ABubbleRunsOnlyItsLatestAction()
    {
        List<int> clicks = [];
        guide.ShowCommonMsg("One", true, () => clicks.Add(1), GuideWidget.Centre, 0, 0);
        guide.ShowCommonMsg("Two", true, () => clicks.Add(2), GuideWidget.Centre, 0, 0);

        guide.Tap("GuideButton");

        Assert.Equal([2], clicks);
    }

    [Fact]
    public void AShownBubbleTakesATapEvenIfItsButtonWasSwitchedOff()
    {
        var clicks = 0;
        guide.ShowCommonMsg("One", true, () => clicks++, GuideWidget.Centre, 0, 0);
        guide.Node.Find("GuideButton")!.Get<QVButton>()!.Interactable = false;

        guide.ShowCommonMsg("Two", true, () => clicks++, GuideWidget.Centre, 0, 0);
        guide.Tap("GuideButton");

        Assert.Equal(1, clicks);
    }
}
