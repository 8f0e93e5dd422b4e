/*
 * Tests the guide popup that shows a copy of a target element in the target's place. Show queues
 * the popup with callbacks that record whether it was open or closed when they ran, so one joined
 * string proves both the calls and their order. The original stays on the stage, and its own click
 * handler would leave a mark of its own.
 */
namespace Quillory.Tests;

public class GuidPopupTests : GameTest
{
    readonly GuidPopup popup;
    readonly List<string> steps = [];

    public GuidPopupTests()
    {
        StartGame();
        popup = PopupManager.Instance.GetPopup<GuidPopup>()!;
    }

    [Theory]
    [InlineData(true, "GuideTarget", "click while open,after while closed")]
    [InlineData(false, "GuideTarget", "click while open,after while closed")]
    [InlineData(true, "GuideLater", "")]
    public void TheCopyActsInPlaceOfTheOriginalAndGoesWithThePopup(bool isButton, string tapped, string expected)
    {
        // If the copy passed its tap on to the original, "original" would appear among the steps
        // and no expected string would match.
        Element original = isButton ? Kit.Button("GO").OnClick(() => steps.Add("original")) : Kit.Icon("coin");
        Show(GuidId.Quests, Staged(original.At(200, -300)).Sorted(SortingOrders.Screens));
        Stage.RunFor(0.1f);
        Assert.Equal(original.Node.CanvasRect, popup.Node.Find("GuideTarget")!.CanvasRect);

        popup.Tap(tapped);
        Stage.RunFor(0.6f);

        Assert.Equal(expected, string.Join(",", steps));
        Assert.False(PopupManager.Instance.HasActivePopup);
        Assert.Null(popup.Node.Find("GuideTarget"));
    }

    [Fact]
    public void ABadgeKeepsItsShapeInTheCopy()
    {
        var badge = new Badge().Named("Mark");
        var original = Staged(Kit.Button("GO").Containing(badge));
        Stage.UpdateLayout();

        Show(GuidId.Quests, original);
        Stage.RunFor(0.1f);

        Assert.Equal(badge.Node.Size, popup.Node.Find("Mark")!.Size);
    }

    [Fact]
    public void AnUnknownGuideDoesNotHoldUpTheQueue()
    {
        // The queue must be empty too: a guide that stayed in it would block the popups behind it.
        Show("Nonsense", null);

        Assert.False(PopupManager.Instance.HasActivePopup || PopupManager.Instance.CheckPopupInQueue());
    }

    void Show(string id, Element? target) => PopupManager.Instance.Enqueue(PageId.GuidPopup, new GuidParameters
    {
        GuidId = id,
        CloneObj = target,
        ClickAction = () => Note("click"),
        AfterHideAction = () => Note("after"),
    });

    /// <summary>
    /// Reads the popup's state at the moment of the call, not when the callback was handed over.
    /// </summary>
    void Note(string step) => steps.Add($"{step} while {(popup.IsActive ? "open" : "closed")}");
}
