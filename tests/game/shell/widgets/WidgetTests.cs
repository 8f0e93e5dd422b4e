/*
 * Exercises small widgets on a stage whose time the test moves itself: countdowns, score flights,
 * the selected-word box and the top banner. Animations are started as routines or by the widget,
 * the stage is run long enough for them to end, and the final state is compared with exact values.
 * Countdown deadlines follow Clock.Utc, so that clock is advanced separately from the stage.
 */
namespace Quillory.Tests;

public class WidgetTests : GameTest
{
    /// <summary>
    /// 183,870 s is 2 days (172,800) + 3 hours (10,800) + 4 minutes (240) + 30 s, and the seconds
    /// are dropped. Hours do not wrap into days in the first row, and a time already past gives
    /// zeros even in the days format.
    /// </summary>
    [Theory]
    [InlineData(360_000.5, "HH:mm:ss", "100:00:00")]
    [InlineData(183_870, CountDownControl.Days, "2 days 03 hrs 04 mins")]
    [InlineData(75, @"mm\:ss", "01:15")]
    [InlineData(-5, CountDownControl.Days, "00:00:00")]
    public void ACountDownWritesTheTimeLeft(double seconds, string format, string text)
    {
        var label = new Label();

        new CountDownControl(label, format).RenewTimer(CommHelper.Now.AddSeconds(seconds));

        Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ACountDownCompletesOnceUnlessItWasHidden(bool isHidden, int expected)
    {
        Staged(new TaskManager());
        var (control, completions) = (Staged(new CountDownControl(new Label())), 0);

        Assert.True(control.SetValue("timer", CommHelper.Now.AddSeconds(10), () => completions++));
        control.SetActive(!isHidden);
        // Passes the 10 s deadline by one second. The stage then runs for 2 s, long enough for a
        // repeated completion to show up in the count.
        Clock.Utc += TimeSpan.FromSeconds(11);
        Stage.RunFor(2);

        Assert.Equal(expected, completions);
    }

    [Theory]
    [InlineData(0, "100")]
    [InlineData(3, "103")]
    [InlineData(25, "125")]
    public void ArrivingPointsEndOnTheExactTotal(int points, string total)
    {
        var button = Staged(new ScoreButton());
        button.SetScore(100);

        // The score starts at 100, so 3 points must end on 103 however the animation splits them
        // up, and 0 points must leave both text and scale as they were.
        Routines.Start(button.ScoreImageAnim(Staged(new Node().At(0, -300)), points));
        Stage.RunFor(3);

        Assert.Equal(total, button.Node.GetBelow<Label>()?.Text);
        Assert.Equal(Vector2.One, button.Node.Scale);
    }

    [Fact]
    public void OverlappingFlightsAllReachTheLevelScoreAndLeaveNothingBehind()
    {
        var (widget, start) = (Staged(new CurrentLevelScore().Hidden()), Staged(new Node().At(0, -300)));
        foreach (var points in new[] { 1, 2, 3 })
        {
            Routines.Start(widget.ScoreImageAnim(start, start, points));
            // Starting the flights 0.1 s apart makes them overlap. The total must be 1 + 2 + 3 =
            // 6, and the single label proves that no flying copy remains.
            Stage.RunFor(0.1f);
        }

        Stage.RunFor(2);

        Assert.Equal("6", Assert.Single(widget.Node.GetAllBelow<Label>()).Text);
    }

    [Fact]
    public void ANewSwipeCutsShortTheShakeOfARefusedWord()
    {
        var box = Staged(new SelectedWordHandler());
        box.SetSelectedLetters("XYZ");
        box.ShakeAndFadeOut();
        Stage.RunFor(0.05f);
        // Makes sure that the shake is under way; otherwise the final check would hold without
        // anything having been cut short.
        Assert.NotEqual(0, box.AnimUi.X);

        box.SetSelectedLetters("C");
        Stage.RunFor(2);

        Assert.Equal((0, 1), (box.AnimUi.X, box.AnimUi.Alpha));
    }

    [Theory]
    [InlineData(MessageType.QuestCompleted, 4.3f)]
    [InlineData(MessageType.NoNeedUseShuffle, 1.8f)]
    public void TheBannerClosesByItselfAndLeavesTheScreenInUse(string kind, float seconds)
    {
        StartGame();

        PopupManager.Instance.Show(PageId.TopMessagePopup, kind, "Hello");
        // Brackets the closing time: for 1.8 s the banner must still be up at 1.7 s and gone at
        // 1.9 s.
        Stage.RunFor(seconds - 0.1f);
        Assert.True(PopupManager.Instance.HasActivePopup && ScreenManager.Instance.CurrentScreen is { IsActive: true });
        Stage.RunFor(0.2f);

        Assert.False(PopupManager.Instance.HasActivePopup);
    }
}
