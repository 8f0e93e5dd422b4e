namespace Quillory.Tests;

public class DictionaryPopupTests : GameTest
{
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
        Stage.RunFor(1);

        Assert.Equal(["ACT", "ACT", "1.A deed."], popup.Texts());
    }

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
