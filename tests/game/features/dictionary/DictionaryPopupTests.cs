/*
 * Drives the dictionary popup from its loading message to its pages or its failure message. Each
 * test either installs a small word file in the data folder or leaves it out, then hands words to
 * the popup and steps the stage until the loading text is gone. What the popup shows is read back
 * as a flat list of texts, and its layout through canvas rectangles and captured pixels. The
 * assets folder is shared host state that one test redirects, so it is put back on disposal.
 */
using SkiaSharp;

namespace Quillory.Tests;

public class DictionaryPopupTests : GameTest
{
    /// <summary>
    /// One JSON object to a line. TAT and ZZZ are left out on purpose by the tests that ask for
    /// them.
    /// </summary>
    const string Entries = """
        {"Word":"CAT","Definations":["","   ","A <b>small</b> feline","A whip."]}
        {"Word":"ACT","Definations":["A deed"]}
        """;

    readonly string shippedAssets = Host.AssetsFolder;
    readonly DictionaryPopup popup;

    public DictionaryPopupTests()
    {
        StartGame();
        popup = PopupManager.Instance.GetPopup<DictionaryPopup>()!;
    }

    string Title => popup.Texts()[0];

    [Fact]
    public void EachDefinedWordGetsAPageOfLiteralTextAndTheFirstOpens()
    {
        Install();

        // Two of the four words have entries, hence page 1/2. A full stop is added where it is
        // missing, as in "A deed", and not doubled after "A whip."
        Open("CAT", "TAT", "ZZZ", "ACT");
        // An empty definition and a blank one are passed over, and keep their numbers.
        Assert.Equal(["CAT", "CAT", "3.A <b>small</b> feline.", "4.A whip.", "ACT", "1.A deed.", "1/2"], popup.Texts());
        Assert.False(popup.Node.Find("PrePageButton")!.Active);

        popup.Tap("NextPageButton");
        Assert.Equal("ACT", Title);
    }

    [Theory]
    [InlineData(true, "We have no definition")]
    [InlineData(false, "The dictionary could not be loaded")]
    public void WithNothingToShowTheWaitEndsInAMessage(bool installed, string message)
    {
        if (installed)
            Install();
        else
            Host.AssetsFolder = Folder.FullName;

        Open("TAT");

        Assert.StartsWith(message, popup.Texts()[^1]);
    }

    [Fact]
    public void ReopeningWhileItLoadsShowsOnlyTheNewWords()
    {
        Install();
        PopupManager.Instance.Show(popup.Id, new List<string> { "CAT" });
        popup.CloseButtonClick();

        Open("ACT");
        // Runs on for a second after the new page is up, so that a late result of the first,
        // closed request would show in the texts.
        Stage.RunFor(1);

        Assert.Equal(["ACT", "ACT", "1.A deed."], popup.Texts());
    }

    /// <summary>
    /// In every frame of the wait the page stands laid out on its card, clear of the spinner's plate, and the card is where
    /// the page's own comes to lie, so that the page fills in rather than appearing on a blank panel.
    /// </summary>
    [Theory]
    [InlineData("CAT")]
    [InlineData("CAT ACT")]
    public void ItWaitsWithItsPageLaidOutWhereThePageWillStand(string words)
    {
        Install();
        PopupManager.Instance.Insert(popup.Id, words.Split(' ').ToList());
        var (frames, faults, card) = (0, new List<string>(), default(Rect));
        // Steps before each check, so the first frame examined is one in which the popup has been
        // updated. The limit of 180 frames ends the test after three seconds if loading hangs.
        for (Stage.Step(1 / 60f); popup.Texts().Contains("Loading ..."); Stage.Step(1 / 60f), frames++)
        {
            Assert.InRange(frames, 0, 180);
            var waiting = popup.Node.Find("PagePlaceholder");
            // As clear as the popup that is fading in around it.
            if (waiting is not { ActiveInHierarchy: true } || waiting.AlphaInHierarchy < popup.Node.Find("Pages")!.AlphaInHierarchy)
            {
                faults.Add($"frame {frames}: no page laid out");
                continue;
            }

            // Kept from the last waiting frame, to be compared after the loop with the card of the
            // real page.
            card = waiting.Children[0].CanvasRect;
            var plate = Stage.Root.Find("LoadingPlate")!.CanvasRect;
            if (waiting.Find("PageLines")!.GetAllBelow<Image>().Any(line => !line.Node.CanvasRect.Intersection(plate).IsEmpty))
                faults.Add($"frame {frames}: the plate stands on a line");
            // Frames 0, 6, 12 and so on are captured. A column of pixels with fewer than three
            // colours counts as a blank card.
            if (frames % 6 == 0 && ColoursDown(card.Min.X + 60, card) < 3)
                faults.Add($"frame {frames}: the card is blank");
        }

        Stage.RunFor(1);
        Assert.Empty(faults);
        Assert.Equal(card, popup.Node.GetAllBelow<WordDictionaryItemUI>().First().Node.Children[0].CanvasRect);
    }

    /// <summary>
    /// Canvas coordinates start at the centre with y up, pixels at the top left with y down, so the
    /// area's upper edge gives the smaller row. On a stage 1000 high, an upper edge at 300 becomes
    /// row 200.
    /// </summary>
    static int ColoursDown(float x, Rect area)
    {
        using var shot = Stage.Capture();
        using var pixels = SKBitmap.FromImage(shot);
        var column = (int)(Stage.Width / 2 + x);
        var (top, bottom) = ((int)(Stage.Height / 2 - area.Max.Y), (int)(Stage.Height / 2 - area.Min.Y));
        return Enumerable.Range(top, bottom - top).Select(y => pixels.GetPixel(column, y)).Distinct().Count();
    }

    /// <summary>
    /// Runs after a failed test as well, so a redirected assets folder does not reach the next one.
    /// </summary>
    public override void Dispose()
    {
        Host.AssetsFolder = shippedAssets;
        base.Dispose();
    }

    [Fact]
    public void WithoutADownloadedCopyTheShippedOneServes()
    {
        Open("CAT");

        Assert.Equal("CAT", Title);
        Assert.StartsWith("1.", popup.Texts()[2]);
    }

    static void Install() => File.WriteAllText(Path.Combine(Host.DataFolder, Config.WordDictionaryFileName), Entries);

    void Open(params HashSet<string> words)
    {
        PopupManager.Instance.Insert(popup.Id, words);
        RunUntil(() => !popup.Texts().Contains("Loading ..."));
    }
}
