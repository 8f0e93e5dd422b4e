/*
 * Checks the banner that shows the swiped letters and the wheel's way of spelling a word by
 * itself. The banner tests put a SelectedLetters straight on the stage, while the wheel test needs
 * an open level to see that nothing was submitted.
 */
namespace Quillory.Tests;

/// <summary>The word widgets that a view may place, though none does at present.</summary>
public sealed class WordWidgetTests : CrossGameTest
{
    [Fact]
    public void TheBannerLeavesNoCopyBehindAndANewSwipeCallsOffItsFade()
    {
        var banner = new SelectedLetters();
        Stage.Root.Add(banner);

        // One banner serves all four outcomes, so anything left by an earlier one would also show
        // up. Each new swipe begins 0.1 s into the outcome's animation.
        foreach (var outcome in new[] { banner.SetCorrect, banner.SetWrong, banner.SetAlreadyFound, () => banner.SetExtraWord(Stage.Root) })
        {
            banner.SetSelectedLetters("CAT", Palette.Teal);
            outcome();
            Run(0.1f);
            banner.SetSelectedLetters("ACT", Palette.Teal);
            Run(1);

            var text = Assert.Single(banner.Node.GetAllBelow<Label>());
            // White is expected although the swipe passes teal, so the text colour must be
            // restored and not taken from that argument.
            Assert.Equal(("ACT", Color.White, 1f), (text.Text, text.Color, text.Node.Parent!.Alpha));
        }
    }

    [Fact]
    public void AWrongWordShakesTheBannerForHalfASecondBeforeItFades()
    {
        var banner = new SelectedLetters();
        Stage.Root.Add(banner);
        var frame = banner.Node.Children[0];
        banner.SetSelectedLetters("TCA", Palette.Teal);

        // Each step moves for 0.05 s and rests for as long; it is looked at in its rest.
        banner.SetWrong();
        List<(float X, float Alpha)> shake = [];
        // The first look comes at 0.08 s, in the rest of the first step, and the others 0.1 s
        // apart. The loop also runs 0.1 s after the fifth look, so the fade is checked at about
        // 0.78 s.
        for (Run(0.08f); shake.Count < 5; Run(0.1f))
            shake.Add((MathF.Round(frame.X), frame.Alpha));

        Assert.Equal([(-10, 1), (10, 1), (-10, 1), (10, 1), (0, 1)], shake);
        Run(0.2f);
        Assert.Equal(0, frame.Alpha);
    }

    [Fact]
    public void TheWheelCanSpellAWordByItselfWithoutSubmittingIt()
    {
        Open(Cats());
        var wheel = View.Node.GetBelow<LetterWheel>()!;

        wheel.Guid(Level.levelData.GetLevelWordData("CATS")!, isFirst: false);

        // Four points mean that the line has reached all letters of CATS. The second wait sees the
        // wheel let go of them again.
        RunUntil(() => wheel.Node.GetBelow<UILine>()!.LinePoints.Count == 4);
        RunUntil(() => !wheel.HasSelectedLetter());
        Assert.False(Level.HasFoundLevelWords());
    }
}
