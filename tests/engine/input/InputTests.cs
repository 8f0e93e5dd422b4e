/*
 * Checks how presses, releases, the wheel and keys reach the nodes on the stage. The tests feed
 * Input by hand at stage positions, with (0, 0) in the middle, and then look at the click count, a
 * list's offset or a field's text. Frames pass only where a test steps or runs the Stage, so
 * several events can fall within one frame.
 */
namespace Lexora.Engine.Tests;

public class InputTests : StageTest
{
    /// <summary>
    /// Raised by the buttons from NewButton. xUnit makes a new instance for every test case, so it
    /// starts at 0.
    /// </summary>
    int clicks;

    /// <summary>
    /// The flag says whether the button under the cover still gets the click.
    /// </summary>
    public static TheoryData<string, bool> Covers => new()
    {
        { "picture", true }, { "backdrop", false }, { "transparent backdrop", false }, { "click-through backdrop", true },
        { "backdrop scaled to nothing", true }, { "backdrop sorted behind", true }, { "backdrop clipped away", true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void WhatLiesOverAButtonDecidesWhetherItIsClicked(string cover, bool clicked)
    {
        var backdrop = new Image().Stretched().Blocking();
        // The button is added first, so the cover lies over it unless sorted behind. An image
        // stops the pointer only when Blocking, even at an alpha of 0. The clipped backdrop would
        // reach the middle, but its node, 300 to the right, cuts that part away.
        Stage.Root.Add(NewButton(), cover switch
        {
            "picture" => new Image().Stretched(),
            "transparent backdrop" => backdrop.Faded(0),
            "click-through backdrop" => new Node().ClickThrough().Containing(backdrop),
            "backdrop scaled to nothing" => backdrop.Scaled(0),
            "backdrop sorted behind" => backdrop.Sorted(-1),
            "backdrop clipped away" => new Node().At(300, 0).Clipped().Containing(backdrop.Stretched(-1000)),
            _ => backdrop,
        });

        Drag(Vector2.Zero, Vector2.Zero);

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Theory]
    [InlineData("its page zooms", true)]
    [InlineData("its page zooms and the pointer slips off", false)]
    [InlineData("its page zooms under a backdrop", false)]
    [InlineData("its list scrolls", false)]
    public void AButtonThatMovesFromUnderAPressIsClickedOnlyIfItsPageCarriedIt(string change, bool clicked)
    {
        // At half scale a button at (300, 300) on the page lies under the press at (150, 150). In
        // the list it gets there from the top edge: 400 - 100 = 300.
        var (list, press) = (new ScrollView().Sized(800), new Vector2(150, 150));
        // The slipping case puts its button straight on the page, as a drag that starts in a list
        // may scroll instead of clicking.
        var page = new Node().Scaled(0.5f).Containing(change.Contains("slips") ? NewButton().Sized(100).At(300, 300) : list);
        Stage.Root.Add(page);
        list.Content.Tall(2000).Containing(NewButton().Sized(100).On(Anchor.Top, 300, -100));

        Input.PointerDown(press);
        // At full scale the button spans 250 to 350, so a release at (150, 150) misses it and
        // still has to click. Scrolling moves it away as well, but must not.
        if (change.Contains("zooms"))
            page.Scaled(1);
        else
            list.ScrollBy(300);
        if (change.Contains("backdrop"))
            Stage.Root.Add(new Image().Stretched().Blocking());
        Input.PointerUp(change.Contains("slips") ? Vector2.Zero : press);

        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void DraggingAButtonInAListScrollsInsteadOfClickingAndSpringsBackFromTheEnd()
    {
        var view = new ScrollView().Sized(400);
        Stage.Root.Add(view);
        view.Content.Tall(1000).Containing(NewButton().Stretched());

        // A drag of 5 still counts as a click and does not scroll; one of 150 scrolls by its full
        // length and does not click.
        Drag(Vector2.Zero, new(0, 5));
        Assert.Equal((1, 0), (clicks, view.Offset));

        Drag(Vector2.Zero, new(0, 150));
        Assert.Equal((1, 150), (clicks, view.Offset));

        Drag(Vector2.Zero, new(0, 900));
        // The end lies at 1000 - 400 = 600. The drag would lead to 150 + 900 = 1050, but past the
        // end the list follows only in part, then springs back.
        Assert.InRange(view.Offset, 601, 1000);
        Stage.RunFor(2);
        Assert.Equal((600, 0), (view.Offset, view.NormalizedPosition));

        Input.Wheel(Vector2.Zero, 50);
        Stage.RunFor(2);
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void ATextFieldEditsAtItsCaretAndKeepsTheBackKeyToItself()
    {
        var field = new TextField(new Label(), new Label("Name")) { MaxLength = 5 }.Sized(400, 80);
        Stage.Root.Add(field);

        Drag(Vector2.Zero, Vector2.Zero);
        // The emoji takes two of the five UTF-16 units allowed, so "An😀n" is kept. Left puts the
        // caret before the last n, and Backspace removes both halves of the emoji at once, leaving
        // "Ann".
        Input.Type("An😀nabel");
        Input.KeyDown(Key.Left);
        Input.KeyDown(Key.Backspace);
        Input.KeyDown(Key.Back);

        Assert.Equal("Ann", field.Text);
        Assert.Null(Input.Focus);
        Assert.False(Input.BackPressed);
    }

    // d presses, u releases, | ends a frame; a doubled click comes as "du du" within one frame.
    [Theory]
    [InlineData("du du", false, 0)]
    [InlineData("d|u du", false, 0)]
    [InlineData("d|u d|u", false, 0)]
    [InlineData("du|du", false, 1)]
    [InlineData("du du", true, 0)]
    [InlineData("u du du", true, 0)]
    [InlineData("d|u d|u", true, 1)]
    public void APopupThatClosesUnderAPressPassesNothingOfItToTheButtonBelowTillAFrameHasShownIt(
        string events, bool closesOnPress, int clicksBelow)
    {
        // For "d|u d|u" closing on a click, the first u closes the popup and the next d comes
        // before a frame has passed, so its release clicks nothing. Closing on the press, the
        // popup goes at the first d; the frame after it lets the second press through, which gives
        // 1.
        var popup = new Image().Stretched().Blocking();
        var close = new CloseOnPress(() => popup.Node.Active = false, closesOnPress);
        Stage.Root.Add(NewButton(), popup.Containing(new Node().Sized(100).With(close)));

        foreach (var step in events.Replace(" ", ""))
        {
            if (step == 'd')
                Input.PointerDown(Vector2.Zero);
            else if (step == 'u')
                Input.PointerUp(Vector2.Zero);
            else
                Stage.Step(1 / 60f);
        }

        Assert.Equal((false, clicksBelow), (popup.Node.Active, clicks));
    }

    /// <summary>
    /// Sends no move and steps no frame in between; with equal points it is a plain click.
    /// </summary>
    static void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(from);
        Input.PointerUp(to);
    }

    Button NewButton() => new(() => clicks++);

    sealed class CloseOnPress(Action close, bool onPress) : Component, IPressHandler
    {
        public void OnPointerDown(PointerEvent pointer)
        {
            if (onPress)
                close();
        }

        public void OnPointerClick(PointerEvent pointer)
        {
            if (!onPress)
                close();
        }
    }
}
