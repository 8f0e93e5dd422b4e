/*
 * Checks what Sight lists and where a tap lands, on a stage built by hand. Each test adds nodes to
 * Stage.Root, then reads Sight.Items or taps with a Finger. The stage is shared static state, so
 * the constructor resets it before each test, and clicks records which buttons were pressed.
 */
using Lexora.Drive;
using Lexora.Engine;

namespace Lexora.Playthroughs;

/// <summary>Every playthrough trusts the driver to list what a player sees and can press, and nothing else.</summary>
public class SightTests
{
    readonly List<string> clicks = [];

    public SightTests() => Stage.Reset();

    Button Labelled(string text, string? report = null) =>
        new Button(() => clicks.Add(report ?? text)).Sized(200, 100).Containing(new Label(text));

    [Fact]
    public void ListsWhatIsVisibleAndWhetherItTakesAPress()
    {
        var disabled = Labelled("disabled").At(0, 500);
        disabled.Interactable = false;
        // Order matters: the blocker comes after "covered" and so lies over it. It reaches 150 to
        // each side of the centre, while the free button ends at -200 and stays tappable.
        Stage.Root.Add(
            Labelled("<b>free</b>").Named("Free").At(-300, 0),
            disabled,
            Labelled("covered"),
            new Node().Sized(300).Blocking(),
            new Label("caption").At(0, -500),
            Labelled("hidden").Hidden(),
            Labelled("transparent").Faded(0),
            Labelled("off the canvas").At(2000, 0),
            new Node().Clipped().Containing(Labelled("clipped").At(0, 300)));

        var items = Sight.Items();
        Assert.Equal(
            [("free", true), ("disabled", false), ("covered", false), ("caption", false)],
            items.Where(item => item.Text != "").Select(item => (item.Text, item.Tappable)));
        // X and Y are a corner, not the centre: with the canvas centre at (540, 960), the button's
        // centre is (240, 960), less half its size of 200 by 100.
        Assert.Equal((140f, 910f, 200f, 100f), items.Where(item => item.Name == "Free").Select(i => (i.X, i.Y, i.W, i.H)).Single());
    }

    [Fact]
    public void ATapGoesToTheTopmostMatchThatTakesIt()
    {
        // The bare label sorts highest but takes no press, so the tap must pass it over and choose
        // "front", which sorts above "back".
        Stage.Root.Add(Labelled("OK", "front").At(0, 300).Sorted(1), Labelled("OK", "back"), new Label("OK").At(0, -300).Sorted(2));
        new Finger(new FrameRunner(new SteppedClock(default))).Tap(Sight.Find("OK").Aim);
        Assert.Equal(["front"], clicks);
    }
}
