/*
 * Drives a PopupManager with four scripted dialogs and checks which are open, what still waits in
 * the queue and in which order the events come. The constructor registers the dialogs and then
 * hooks the manager's events, which write into one shared list; tests compare that list, or the
 * ids in Open. A, B and C block the queue, while the banner does not. Closing a blocking popup is
 * what lets the next request through, so most tests move on by calling Hide.
 */
namespace Nimbro.Tests;

public class PopupTests : FrameworkTest
{
    readonly PopupManager popups = new();
    readonly List<string> events = [];
    readonly Dialog a = new("A"), b = new("B"), c = new("C"), banner = new("Banner") { Blocks = false };

    public PopupTests()
    {
        Staged(popups).Register(a, b, c, banner).Initial();
        popups.BeforeShow += popup => events.Add("before " + popup.Id);
        popups.AfterShow += popup => events.Add("shown " + popup.Id);
        popups.AfterHide += popup => events.Add("hidden " + popup.Id);
        popups.TopPopupChanged += popup => events.Add("top " + popup?.Id);
        popups.AfterAllHide += () => events.Add("all hidden");
    }

    /// <summary>
    /// Ids in the order of ActivePopups, whose last entry is the popup on top; an empty string
    /// means that nothing is open.
    /// </summary>
    string Open => string.Join(",", popups.ActivePopups.Select(popup => popup.Id));

    [Fact]
    public void QueuedPopupsAppearOneAtATimeInOrder()
    {
        popups.Enqueue("A", (cancelled, outData) => events.Add($"closed {cancelled} {outData[0]}"));
        popups.Enqueue("B");
        // A is open and does not allow repeats, so this request leaves no trace in the events
        // below. The inserted C, by contrast, overtakes the waiting B.
        popups.Enqueue("A");
        popups.Insert("C");
        Assert.Equal("A", Open);

        // The 7 reaches the callback as outData[0]. The callback runs before AfterHide, hence
        // "closed False 7" ahead of "hidden A".
        a.Hide(false, 7);
        Assert.Equal("C", Open);
        c.Hide(true);
        Assert.Equal("B", Open);
        popups.Hide("B");

        // The top popup passes straight from A to C to B. Only after the last one is it reported
        // as null, which gives "top " without an id.
        Assert.Equal(
            "before A|top A|shown A|closed False 7|hidden A|before C|top C|shown C|hidden C|" +
            "before B|top B|shown B|hidden B|top |all hidden",
            string.Join("|", events));
        Assert.False(popups.CheckPopupInQueue());
    }

    [Fact]
    public void WithdrawingAllButSomeClosesTheOthersAndForgetsTheirRequests()
    {
        popups.Enqueue("A", (cancelled, _) => events.Add($"closed {cancelled}"));
        popups.Enqueue("B");
        popups.Enqueue("C");
        popups.Show("Banner");

        // A and the banner are on screen and get closed, A's opener being told that it was
        // cancelled. B's waiting request is dropped, and C's survives and opens.
        popups.WithdrawAllBut("C");

        Assert.Equal("C", Open);
        Assert.Contains("closed True", events);
        c.Hide(false);
        Assert.Equal(("", false), (Open, popups.CheckPopupInQueue()));
    }

    [Fact]
    public void TheQueueWaitsForBlockingPopupsOnly()
    {
        popups.Show("Banner");
        popups.Show("C");
        // C blocks, so A and B both wait, with the inserted B in front. Closing C opens B, and
        // closing B opens A.
        popups.Enqueue("A");
        popups.Insert("B");
        Assert.Equal("Banner,C", Open);

        c.Hide(true);
        b.Hide(true);
        Assert.Equal("Banner,A", Open);
        Assert.Equal("ALayer", popups.Node.Children[^1].Name);

        // AfterAllHide fires here although the banner is still open, so it must not be read as
        // "nothing is on screen".
        a.Hide(true);
        Assert.Equal(["hidden A", "top Banner", "all hidden"], events[^3..]);
    }

    [Theory]
    [InlineData(AnimType.Zoom, AnimType.Zoom)]
    [InlineData(AnimType.Fade, AnimType.Fade)]
    [InlineData(AnimType.None, AnimType.Zoom)]
    [InlineData(AnimType.Fall, AnimType.slide)]
    [InlineData(AnimType.Zoom, AnimType.None)]
    public void ShowingAPopupDuringItsExitCancelsTheExit(AnimType entry, AnimType exit)
    {
        (a.animType, a.animOutType, a.Repeats) = (entry, exit, true);
        popups.Enqueue("A", 1);
        Stage.RunFor(2);
        a.Hide(true);
        Stage.RunFor(0.1f);
        // An exit of type None deactivates the node at once; the animated ones are still under way
        // after 0.1 seconds.
        Assert.Equal(exit != AnimType.None, a.Node.Active);

        // Request 2 breaks into the first exit. Request 3 has to wait, because A is open again,
        // and breaks into the second exit as soon as Hide starts it.
        popups.Enqueue("A", 2);
        popups.Enqueue("A", 3);
        a.Hide(true);
        Stage.RunFor(2);

        Assert.Equal([1, 2, 3], a.Inputs);
        // Whatever the broken-off exit had changed must be back at rest, or the popup would stay
        // faded, shrunk or shifted.
        Assert.Equal((true, true, 1, Vector2.One, Vector2.Zero),
            (a.Node.Active, a.Node.Interactable, a.Node.Alpha, a.Node.Scale, a.Node.Position));
        Assert.True(a.maskLayer is { Active: true, Alpha: 1 });

        a.Hide(true);
        Stage.RunFor(1);
        Assert.False(a.Node.Active || a.maskLayer.Active);
    }

    [Fact]
    public void ARequestForAPopupOnScreenHandsOverItsInputAndLeavesTheQueue()
    {
        popups.Show("Banner");
        popups.Show("A");
        popups.Enqueue("Banner", "late");
        popups.Enqueue("B");

        // The queue reaches the banner's request first. Since the banner is already open, its
        // input goes to ProcessWhenFailedDisplay, and B follows without waiting for the banner to
        // close.
        a.Hide(true);

        Assert.Equal(["late"], banner.Refused);
        Assert.Equal("Banner,B", Open);
        Assert.False(popups.CheckPopupInQueue("Banner"));
    }

    [Fact]
    public void ADoubleClickOnCloseTellsTheOpenerOnce()
    {
        List<(bool, int)> closings = [];
        popups.Show("A", (cancelled, outData) => closings.Add((cancelled, outData.Length)));

        var reachedScreen = false;
        // Lies behind the popup to catch a tap that falls through while the popup is leaving.
        Staged(new Button(() => reachedScreen = true)).Node.SendToBack();
        Stage.RunFor(1);

        Tap(Vector2.Zero);
        Frames();
        Tap(Vector2.Zero);
        // Calls the handler directly as well, so the single closing does not depend on the taps
        // being blocked.
        a.CloseButtonClick();

        Assert.Equal([(true, 0)], closings);
        Assert.False(reachedScreen);
        Assert.Single(events, "all hidden");
    }

    [Fact]
    public void AClosedCallbackMayOpenTheSamePopupAgain()
    {
        popups.Show("A", (_, _) => popups.Show("A"));

        a.Hide(true);
        // Long enough for the first exit to have ended, which must not switch off the popup that
        // the callback reopened.
        Stage.RunFor(1);

        Assert.Equal(("A", true, 1), (Open, a.Node.Active, a.FirstShows));
        Assert.DoesNotContain("all hidden", events);
    }

    [Fact]
    public void NeitherAPopupThatClosesWhileOpeningNorAFailingCallbackStallsTheQueue()
    {
        a.ClosesAtOnce = true;
        popups.Enqueue("A");
        // Hiding from within BeforeShow skips both "top A" and "shown A", yet the closing events
        // still come, so the queue can go on.
        Assert.Equal(["before A", "hidden A", "top ", "all hidden"], events);

        popups.Enqueue("B", (_, _) => throw new IOException());
        popups.Enqueue("C");
        b.Hide(true);

        Assert.Equal("C", Open);
        // RemoveAll returns how many it took, so this line both proves that the failure was
        // reported once and clears it away.
        Assert.Equal(1, Uncaught.RemoveAll(failure => failure is IOException));
    }

    [Fact]
    public void PopupsMadeTransparentStaySoEvenInMidEntry()
    {
        popups.Show("A");
        popups.Show("B");

        popups.HideAllActivePopup(b);
        // A's entry animation would have had time to finish here, and must not bring its alpha
        // back up.
        Stage.RunFor(1);
        Assert.Equal((0, 1), (a.Node.Alpha, b.Node.Alpha));

        popups.RecoveryAllActivePopup(b);
        Assert.Equal(1, a.Node.Alpha);
    }

    [Fact]
    public void TheMessagePopupKeepsTheTextsThatItIsNotGiven()
    {
        var message = new MessagePopup();
        popups.Register(message).Show("MessagePopup", 42, "FINE");
        message.Node.GetAllBelow<QVButton>().Single(button => button.Node.GetBelow<Label>()?.Text == "FINE").InvokeClick();
        Assert.Equal("", Open);

        popups.Show("MessagePopup");

        // Superset takes the required subset first, so the popup may hold further labels. The
        // number 42 is expected as text.
        Assert.Superset(new HashSet<string> { "42", "FINE" },
            message.Node.GetAllBelow<Label>().Select(label => label.Text).ToHashSet());
    }

    /// <summary>
    /// Where the last value equals the first, the key must close nothing: the topmost button cannot
    /// be tapped, and the popup below must not be closed in its place.
    /// </summary>
    [Theory]
    [InlineData("A", "", "")]
    [InlineData("A,B", "", "A")]
    [InlineData("A,B", "disabled", "A,B")]
    [InlineData("A,B", "hidden", "A,B")]
    [InlineData("A,B", "clear", "A,B")]
    [InlineData("A,B", "waiting", "A,B")]
    public void TheBackKeyPressesTheTopmostPopupsCloseButtonWhenATapCould(string shown, string closeButton, string stays)
    {
        var closes = 0;
        foreach (var id in shown.Split(','))
            popups.Show(id);
        var top = popups.ActivePopups[^1];
        top.closeButton!.AddListener(() => closes++);
        if (closeButton == "disabled")
            top.closeButton.Interactable = false;
        if (closeButton == "hidden")
            top.closeButton.Node.Active = false;
        if (closeButton == "clear")
            top.closeButton.Node.Alpha = 0;
        if (closeButton == "waiting")
            top.Node.Interactable = false;
        Frames(1);

        Input.KeyDown(Key.Back);
        // Must be false even in the rows where no popup closes, so the screen beneath does not act
        // on the key.
        var reachedTheScreen = Input.BackPressed;
        Frames(1);

        Assert.Equal((stays, stays == shown ? 0 : 1, false), (Open, closes, reachedTheScreen));
    }

    /// <summary>
    /// A popup whose queue behaviour is set from outside and which records its inputs, its refused
    /// requests and its first shows.
    /// </summary>
    sealed class Dialog(string id) : Popup
    {
        public bool Blocks { get; init; } = true;
        public bool Repeats { get; set; }
        public bool ClosesAtOnce { get; set; }
        public int FirstShows { get; private set; }
        public List<int> Inputs { get; } = [];
        public List<object?> Refused { get; } = [];

        public override string Id => id;
        public override bool BlockInQueue => Blocks;
        public override bool EnableRepeatInQueue => Repeats;

        public override void BeforeFirstShow() => FirstShows++;

        public override void BeforeShow(object?[] inData)
        {
            base.BeforeShow(inData);
            Inputs.Add(inData.Arg<int>(0));
            // Closes in the middle of being shown, before the manager has announced it as the top
            // popup.
            if (ClosesAtOnce)
                Hide(true);
        }

        public override void ProcessWhenFailedDisplay(object?[] parameters) => Refused.AddRange(parameters);

        protected override void BuildLayout() => Add(closeButton = new QVButton());
    }
}
