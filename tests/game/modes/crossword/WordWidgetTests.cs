namespace Quillory.Tests;

/// <summary>The word widgets that a view may place, though none does at present.</summary>
public sealed class WordWidgetTests : CrossGameTest
{
    [Fact]
    public void TheBannerLeavesNoCopyBehindAndANewSwipeCallsOffItsFade()
    {
        var banner = new SelectedLetters();
        Stage.Root.Add(banner);

        foreach (var outcome in new[] { banner.SetCorrect, banner.SetWrong, banner.SetAlreadyFound, () => banner.SetExtraWord(Stage.Root) })
        {
            banner.SetSelectedLetters("CAT", Palette.Teal);
            outcome();
            Run(0.1f);
            banner.SetSelectedLetters("ACT", Palette.Teal);
            Run(1);

            var text = Assert.Single(banner.Node.GetAllBelow<Label>());
            Assert.Equal(("ACT", Color.White, 1f), (text.Text, text.Color, text.Node.Parent!.Alpha));
        }
    }

    [Fact]
    public void TheWheelCanSpellAWordByItselfWithoutSubmittingIt()
    {
        Open(Cats());
        var wheel = View.Node.GetBelow<LetterWheel>()!;

        wheel.Guid(Level.levelData.GetLevelWordData("CATS")!, isFirst: false);

        RunUntil(() => wheel.Node.GetBelow<UILine>()!.LinePoints.Count == 4);
        RunUntil(() => !wheel.HasSelectedLetter());
        Assert.False(Level.HasFoundLevelWords());
    }
}
