/*
 * Opens popups at level 40 and checks that their visible, non-empty labels use the ink colour
 * rather than pure black.
 */
namespace Quillory.Tests;

public class InkTests : FeatureTest
{
    [Theory]
    [InlineData(PageId.DailyPuzzleMainPopup)]
    [InlineData(PageId.ThemePopup)]
    public void NoTextOnPaperIsPureBlack(string page)
    {
        StartAt(40);

        Popups.Show(page);
        Run(2);

        var labels = Popups.GetPopupById(page)!.Node.GetAllBelow<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 0).ToList();
        // Assert.All passes on an empty list, so this first proves that inked labels were found.
        // Opacity is ignored in both checks.
        Assert.Contains(labels, label => label.Color.WithAlpha(1) == Palette.Ink);
        Assert.All(labels, label => Assert.False(
            label.Color.WithAlpha(1) == Color.Black, $"\"{label.PlainText}\" is black rather than ink."));
    }
}
