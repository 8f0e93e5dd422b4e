/*
 * Checks how QVButton answers clicks and fades in and out, with time moved on by hand through
 * Stage.RunFor and Frames.
 */
namespace Nimbro.Tests;

public class ButtonTests : FrameworkTest
{
    [Fact]
    public void AClickPulsesAndRunsTheListenersInOrderWhileInteractable()
    {
        var ran = "";
        var button = Staged(new QVButton()).OnClick(() => ran += "a");
        // Adds a listener from within a listener: "ab" after a single tap shows that the new one
        // still runs in the same click.
        button.AddListener(() => button.AddListener(() => ran += "b"));

        Tap(Vector2.Zero);
        Stage.RunFor(0.1f);
        Assert.Equal(("ab", 1.2f), (ran, button.Node.Scale.X));

        Stage.RunFor(0.2f);
        button.Interactable = false;
        Tap(Vector2.Zero);
        button.InvokeClick();
        Frames(3);
        Assert.Equal(("ab", 1), (ran, button.Node.Scale.X));
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.1f, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void AButtonThatWasFadedOutCanBeShownAgain(float after, bool playAnim)
    {
        var button = Staged(new QVButton());
        button.SetActive(false, playAnim: true);
        Stage.RunFor(after);
        // After 0.1 seconds the fade is still under way, after 1 second it has ended and switched
        // the button off; showing must work from both.
        Assert.Equal(after < 0.2f, button.ActiveSelf);

        button.SetActive(true, playAnim);
        Assert.Equal(playAnim ? 0 : 1, button.Node.Alpha);
        Stage.RunFor(1);
        // Showing a button that is already shown must not start again from alpha 0.
        button.SetActive(true, playAnim: true);

        Assert.Equal((true, 1), (button.ActiveSelf, button.Node.Alpha));
    }

    [Fact]
    public void AButtonCanBeHiddenWhileItsPageIs()
    {
        var button = new QVButton();
        Staged(new Node().Hidden().Containing(button));

        button.SetActive(false, playAnim: true);

        // No frame runs in between, so under a hidden parent the button must go inactive at once
        // instead of waiting for a fade.
        Assert.False(button.Node.Active);
    }
}
