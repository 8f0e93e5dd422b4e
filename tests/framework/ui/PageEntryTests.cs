/*
 * Follows popups and screens from Show to their entry, which waits for slow pictures but no longer
 * than PageEntry.MostWaitSeconds. Slow makes a picture whose drawing blocks on mayPaint, so a test
 * can open a page, look at what shows meanwhile, then set mayPaint, wait for Workers to be idle
 * and run frames until the page has entered. The popups' Entering event is logged in events. Cover
 * and Opener serve the case where a popup hides the very screen that is opening it.
 */
using SkiaSharp;

namespace Nimbro.Tests;

/// <summary>A page enters once its pictures are painted, and meanwhile what was on screen stays; but never much later.</summary>
public sealed class PageEntryTests : FrameworkTest
{
    /// <summary>
    /// Bounds the blocking waits, so a drawing that is never released still gives its worker back
    /// in the end.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly ManualResetEventSlim mayPaint = new();
    readonly PopupManager popups = new();
    readonly ScreenManager screens = new();
    readonly List<string> events = [];
    readonly Page home = new("Home", null), pictured;
    readonly Page opener = new("Opener", null) { Opens = nameof(Cover) };
    readonly Sheet sheet;
    readonly Cover cover = new();

    public PageEntryTests()
    {
        // Made here and not in initialisers, because Slow is an instance method and C# does not
        // let a field initialiser call one.
        pictured = new("Pictured", Slow("Screen"));
        sheet = new(Slow("Popup"));
        Staged(screens).Register(home, pictured, opener).Show("Home");
        Staged(popups).Register(sheet, cover).Initial();
        popups.Entering += popup => events.Add("entering " + popup.Id);
        popups.Entering += popup =>
        {
            // As the game does for a popup that covers the screen.
            if (popup == cover)
                screens.HideCurrentScreen();
        };
        // Lets the home screen enter first, so that each test starts with it fully shown.
        Frames(30);
    }

    public static TheoryData<string> Pages => ["popup", "screen"];

    [Theory]
    [MemberData(nameof(Pages))]
    public void APageWaitsUnseenForItsPicturesWhileTheOneBeforeStays(string page)
    {
        var node = Open(page);
        Frames(3);

        // Under a popup the screen goes on; a screen that has been left stays in the picture, which the window keeps.
        var stays = page == "popup" ? home.Node is { Active: true, Alpha: 1 } : Stage.IsPictureHeld;
        // Taken now but asserted after mayPaint is set, because an assertion failing here would
        // leave a worker blocked in the drawing.
        var meanwhile = (node.Alpha, stays, events.Count);

        mayPaint.Set();
        // Must follow the Set: before it, the worker could not become idle while its drawing
        // waits.
        Workers.WaitUntilIdle(Patience);
        Frames(30);

        Assert.Equal((0, true, 0), meanwhile);
        Assert.Equal((1, false), (node.Alpha, Stage.IsPictureHeld));
        // A screen does not raise the popups' Entering event, so its list stays empty.
        Assert.Equal(page == "popup" ? ["entering Sheet"] : [], events);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void APictureThatTakesLongerHoldsThePageBackNoLongerThanTheBound(string page)
    {
        var node = Open(page);
        Stage.RunFor(PageEntry.MostWaitSeconds - 0.1f);
        var held = node.Alpha;
        // This runs to 0.4 seconds past the bound with painting still held back, so the page has
        // entered without its picture. Setting mayPaint afterwards only frees the worker.
        Stage.RunFor(0.5f);
        mayPaint.Set();

        Assert.Equal((0, 1, false), (held, node.Alpha, Stage.IsPictureHeld));
    }

    [Fact]
    public void APageThatIsNotInPlaceWaitsAsForItsPictures()
    {
        // Painting is released first, so IsFilled is the one thing left to wait for.
        mayPaint.Set();
        sheet.IsFilled = false;
        popups.Show("Sheet");
        Workers.WaitUntilIdle(Patience);
        Frames(3);
        var meanwhile = (sheet.Node.Alpha, sheet.HasEntered);

        sheet.IsFilled = true;
        Frames(30);

        Assert.Equal(((0f, false), (1f, true)), (meanwhile, (sheet.Node.Alpha, sheet.HasEntered)));
    }

    [Fact]
    public void APopupClosedBeforeItEntersNeverComesOnScreen()
    {
        popups.Show("Sheet");
        Frames(2);
        sheet.Hide(true);
        mayPaint.Set();
        Workers.WaitUntilIdle(Patience);
        Frames(30);

        // The empty event list shows that the popup was dropped before entering, not entered and
        // then hidden.
        Assert.Equal((0, false, 0), (sheet.Node.Alpha, sheet.Node.Active, events.Count));
    }

    [Fact]
    public void AScreenHiddenUnderAPopupWhileItWaitsIsStillEnteredAsNewBeforeItComesBack()
    {
        screens.Show("Pictured");
        Frames(2);
        screens.HideCurrentScreen();
        // Stays hidden until past the bound, so the longest wait has run out before the screen is
        // called back.
        Stage.RunFor(PageEntry.MostWaitSeconds + 0.1f);
        screens.ShowCurrentScreen();
        mayPaint.Set();

        // The first showing is the entry as new, the second the return; without the first, the
        // screen would come back without ever having been entered.
        Assert.Equal([false, true], pictured.Showings);
    }

    [Fact]
    public void AScreenWhosePopupHidesItBeforeItEntersStaysHiddenUnderIt()
    {
        // The popup has nothing to paint, so it comes on screen during the screen's own BeforeShow.
        screens.Show("Opener");
        Frames(30);
        // The count of 1 means that the screen's own Show did run, yet it must not undo the hiding
        // that Cover caused during BeforeShow.
        var underPopup = (opener.Node.Alpha, opener.IsActive, opener.Showings.Count);

        cover.Hide(true);
        screens.ShowCurrentScreen();
        Frames(30);

        Assert.Equal((0f, false, 1), underPopup);
        Assert.Equal((1f, true), (opener.Node.Alpha, opener.IsActive));
    }

    [Fact]
    public void WhileAPopupWaitsNothingBehindItTakesAPress()
    {
        var presses = 0;
        var button = new QVButton().Sized(400);
        button.Node.Add(new Image().Stretched());
        button.AddListener(() => presses++);
        home.Node.Add(button.Node);
        popups.Show("Sheet");
        Frames(1);

        // After one frame the sheet is still at alpha 0, so the home button is in plain view and
        // the waiting popup has to stop the press.
        Tap(Vector2.Zero);
        mayPaint.Set();

        Assert.Equal((0, 0), (presses, sheet.Node.Alpha));
    }

    Node Open(string page)
    {
        if (page == "popup")
            popups.Show("Sheet");
        else
            screens.Show("Pictured");
        return page == "popup" ? sheet.Node : pictured.Node;
    }

    Image Slow(string name) =>
        new Image(Sprite.Drawn(name, new(64), canvas => canvas.Clear(mayPaint.Wait(Patience) ? SKColors.Red : SKColors.White))).Sized(600);

    sealed class Page(string id, Image? picture) : Screen
    {
        public override string Id => id;

        /// <summary>Whether each showing came back to the screen.</summary>
        public List<bool> Showings { get; } = [];

        /// <summary>A popup that the screen opens as it is shown.</summary>
        public string? Opens { get; init; }

        public override void BeforeShow(object?[] inData)
        {
            base.BeforeShow(inData);
            if (Opens is not null)
                PopupManager.Instance.Show(Opens);
        }

        public override void Show(bool back, bool immediate)
        {
            Showings.Add(back);
            base.Show(back, immediate);
        }

        protected override void BuildLayout()
        {
            if (picture is not null)
                Add(picture);
        }
    }

    sealed class Sheet(Image picture) : Popup
    {
        public bool IsFilled { get; set; } = true;

        public override string Id => nameof(Sheet);

        /// <summary>
        /// Lets a test hold the popup back for a reason other than its picture.
        /// </summary>
        public override bool IsReadyToEnter => IsFilled;

        protected override void BuildLayout() => Add(picture);
    }

    sealed class Cover : Popup
    {
        public override string Id => nameof(Cover);
    }
}
