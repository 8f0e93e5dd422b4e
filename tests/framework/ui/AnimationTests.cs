/*
 * Plays UIAnimation, AnimHelper and the effects of UIVellBehaviour, moves time on by hand and
 * checks the position, size, colour, scale or text reached. The constructor puts an empty Widget
 * on the stage as the usual target. Several tests start a second effect while the first is
 * running, to show which one wins and that the end state is not spoilt by the half-finished one.
 */
namespace Nimbro.Tests;

public class AnimationTests : FrameworkTest
{
    readonly Widget widget = new();

    public AnimationTests() => Stage.Root.Add(widget);

    [Theory]
    [InlineData(UIAnimation.Style.Linear, 50)]
    [InlineData(UIAnimation.Style.EaseIn, 12.5)]
    [InlineData(UIAnimation.Style.EaseOut, 87.5)]
    [InlineData(UIAnimation.Style.Custom, 150)]
    public void AnAnimationWaitsOutItsDelayAtItsStartAndFollowsItsStyle(UIAnimation.Style style, float halfway)
    {
        var move = UIAnimation.PositionY(widget.At(7, -1), 0, 100, 1).Eased(style);
        (move.startDelay, move.startOnFirstFrame, move.animationCurve) = (0.5f, true, t => 3 * t);
        move.Play();
        // No frame has run yet, so the move from -1 to 0 comes from startOnFirstFrame, in spite of
        // the delay.
        Assert.Equal(0, widget.Node.Y);

        Stage.RunFor(1);

        // One second less the delay of 0.5 leaves the move at its half. Easing in gives 0.5 cubed,
        // or 12.5, easing out 100 - 12.5, and the custom curve 3 * 0.5, or 150, so overshoot is
        // not cut off.
        Assert.Equal(halfway, widget.Node.Y, 0.1f);
        Assert.Equal(7, widget.Node.X);
    }

    [Fact]
    public void ASecondRequestRetargetsTheFirstAndAllItsCallbacksRunOnce()
    {
        var calls = "";
        var first = UIAnimation.Width(widget, 500, 1);
        first.OnAnimationFinished = _ => calls += "assigned ";
        first.Play();
        Stage.RunFor(0.5f);

        var second = UIAnimation.Width(widget, 0, 1);
        second.OnAnimationFinished += _ => calls += "added";
        second.Play();
        Stage.RunFor(0.5f);
        // The second animation starts from the width the first had reached: 150 is halfway from
        // 300 down to 0.
        Assert.Equal(150, widget.Node.Width, 0.1f);
        Stage.RunFor(2);

        Assert.Equal(("assigned added", 0), (calls, widget.Node.Width));
        Assert.Null(UIAnimation.GetAnimation(widget, UIAnimation.Type.Width));
    }

    [Fact]
    public void AReversingColourSwingsUntilItIsStopped()
    {
        var image = Staged(new Image());
        var blink = UIAnimation.Color(image, Color.Black, 1);
        (blink.id, blink.loopType, blink.OnAnimationFinished) = ("blink", UIAnimation.LoopType.Reverse, _ => Assert.Fail());
        blink.Play();

        Stage.RunFor(1.25f);
        UIAnimation.StopAllById(image, "blink");
        Stage.RunFor(1);

        // One second takes the image from white to black and another 0.25 a quarter of the way
        // back; the second after the stop changes nothing.
        Assert.Equal(0.25f, image.Color.R, 0.03f);
    }

    [Theory]
    [InlineData(10, 13, "11 12 13")]
    [InlineData(13, 10, "12 11 10")]
    [InlineData(100, 0, "80 60 40 20 0 0")]
    [InlineData(0, 7, "1 2 3 4 5 7")]
    [InlineData(4, 4, "")]
    public void CountingTakesAtMostSixSteps(int from, int to, string expected)
    {
        var label = new Label();
        List<string> shown = [];
        for (var steps = UIVellBehaviour.DisplayCoinNumber(label, from, to); steps.MoveNext();)
            shown.Add(label.Text);

        // The longer rows fit a step of a fifth of the distance, rounded down: 100 / 5 is 20 and 7
        // / 5 is 1. The sixth value is the target itself, so one row repeats 0 and the other jumps
        // from 5 to 7.
        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Fact]
    public void EffectsEndWhereTheyBeganEvenWhenRestartedMidway()
    {
        var container = Staged(new Node().At(30, 0));
        // The second round starts while the first has the nodes displaced, and must not take those
        // places for the ones to return to.
        for (var i = 0; i < 2; i++)
        {
            widget.ShakeContainer(container, 4);
            widget.Shake(0, 3, 20, 0.1f);
            widget.Pulse(Vector2.One, 2, 1.5f, 0.2f);
            widget.Twist(3, 10, 0.1f);
            Frames(2);
            Assert.True(container.X > 30 && widget.Node is { X: < 0, Scale.Y: > 1, Rotation: < 0 });
        }

        Stage.RunFor(1);

        Assert.Equal((30, 0, Vector2.One, 0), (container.X, widget.Node.X, widget.Node.Scale, widget.Node.Rotation));
    }

    [Fact]
    public void AShowCallsOffTheHideThatIsUnderWay()
    {
        AnimHelper.AnimHide(widget, 0.5f);
        Frames(5);
        AnimHelper.AnimShowByZoom(widget);
        Stage.RunFor(1);
        // Had the hide gone on, it would have switched the widget off by now.
        Assert.Equal((true, Vector2.One), (widget.Node.Active, widget.Node.Scale));

        AnimHelper.AnimHideByFade(widget, 0.5f);
        Stage.RunFor(1);
        Assert.False(widget.Node.Active);
    }

    [Fact]
    public void ARoutineStartedOnAHiddenComponentRunsAllTheSame()
    {
        var label = new Label("1");
        widget.Hidden().NumberChangeAnimation(label, 4);
        // Showing and hiding the component again must not cut the count short.
        widget.SetShown(true);
        widget.SetShown(false);

        Stage.RunFor(1);

        Assert.Equal("4", label.Text);
    }

    sealed class Widget : UIVellBehaviour;
}
