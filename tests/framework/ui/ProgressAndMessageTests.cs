/*
 * Steps simulated time and reads back one image and one label, to check progress bars, the loading
 * view, toasts, the log console and the strike line. Each test hands the shared fill and text to
 * the view under test, then compares the wording and the fill amount, so the figures depend on the
 * frames and seconds run.
 */
namespace Nimbro.Tests;

public class ProgressAndMessageTests : FrameworkTest
{
    readonly Image fill = new();
    readonly Label text = new();

    /// <summary>
    /// As a float, 3f / 5 lies slightly above 0.6, so plain rounding up would give 61%. A true
    /// excess such as 0.601 must still give 61%.
    /// </summary>
    [Theory]
    [InlineData(3f / 5, "60%", 0.6f)]
    [InlineData(0.07f, "7%", 0.07f)]
    [InlineData(0.601f, "61%", 0.601f)]
    [InlineData(0.001f, "1%", 0.001f)]
    [InlineData(1.5f, "100%", 1)]
    [InlineData(float.NaN, "0%", 0)]
    public void ABarRoundsItsPercentageUpButNotTheErrorOfAFloat(float value, string shown, float amount)
    {
        Staged(new ProgressBar(fill, text)).SetValue(value, renewText: true);

        Assert.Equal((shown, amount), (text.Text, fill.FillAmount));
    }

    [Fact]
    public void ABarAnimatesOnFromItsCountAfterTheDelay()
    {
        var bar = Staged(new ProgressBar(fill, text));
        bar.SetValue(1, 4);
        Assert.Equal("1/4", text.Text);

        bar.StartCoroutine(bar.ProgressBarAnim(500, 0.75f, delay: 1, usefillAmount: true));
        // One second of delay, then half of the 500 ms: midway from 1/4 to 0.75 is 0.5.
        Stage.RunFor(1.25f);
        Assert.Equal(0.5f, fill.FillAmount, 0.01f);
        Stage.RunFor(1);
        Assert.Equal((0.75f, false), (fill.FillAmount, text.Node.Active));
    }

    [Fact]
    public void ARadialBarMakesItsMovesInTurnAlsoAfterBeingHiddenInMidMove()
    {
        var bar = Staged(new RadisProgressBar(fill, text));
        bar.SetValue(0.2f);
        Frames(3);
        // Hiding in mid-move jumps to the target of 0.2 and must not block later moves.
        bar.SetShown(false);
        Assert.Equal(0.2f, fill.FillAmount);
        bar.SetShown(true);

        bar.SetValue(1);
        bar.SetValue(0.6f);
        // The move to 1 completes before the one to 0.6 starts.
        Frames(9);
        Assert.Equal(1, fill.FillAmount, 0.01f);
        Frames(12);
        Assert.Equal((0.6f, "60%"), (fill.FillAmount, text.Text));
    }

    [Fact]
    public void LoadingNeverGoesBackCreepsOnByItselfAndEndsByHiding()
    {
        LoaderHelper.BeginLoad();
        var view = Staged(new LoaderProgress(new ProgressBar(fill, text)));
        Frames();

        LoaderHelper.RenewProgress(0.6f);
        // The lower value must not pull the bar back below 60%.
        LoaderHelper.RenewProgress(0.35f);
        Assert.Equal("65%", text.Text);
        Stage.RunFor(0.15f);
        Assert.Equal("75%", text.Text);

        LoaderHelper.LoadCompleted();
        LoaderHelper.BeginLoad();
        Assert.Equal(("100%", false), (text.Text, view.Node.Active));
    }

    [Fact]
    public void ASecondToastReplacesTheFirstAndStartsTheTimeAnew()
    {
        Staged(new Toast(text, text));
        MsgBox.Toast("first");
        Stage.RunFor(1);
        MsgBox.Toast("second");
        // An empty text neither replaces "second" nor clears it.
        MsgBox.Toast("");

        // This is 2.9 seconds after the first toast, whose own time must no longer count.
        Stage.RunFor(1.9f);
        Assert.Equal(("second", 1), (text.Text, text.Node.Alpha));
        Stage.RunFor(0.5f);
        Assert.Equal(0, text.Node.Alpha);

        MsgBox.Toast("third");
        Frames(3);
        Toast.Instance.Hide(showAnim: false);
        Frames(3);
        Assert.Equal(0, text.Node.Alpha);
    }

    [Fact]
    public void TheConsoleShowsItsOwnLinesAndUncaughtExceptions()
    {
        var console = Staged(new UILog(text) { enableTextColor = true, errorColor = new Color(1, 0, 0) });

        UILog.Info("T", "hello");
        EngineLog.Report(new IOException("boom"));
        console.Destroy();

        Assert.Equal("\n[T] hello\n<color=#FF0000FF>boom\n</color>", text.Text);
        Uncaught.Clear();
    }

    /// <summary>
    /// An empty text still gets one dash.
    /// </summary>
    [Theory]
    [InlineData("", "-")]
    [InlineData("-----", "-----")]
    public void AStrikeLineIsAsWideAsItsText(string struck, string line)
    {
        var label = Staged(new Label(struck).With(new TextLine()));
        Frames();

        Assert.Equal(line, label.Node.Find("DeleteLine")?.Get<Label>()?.Text);
    }
}
