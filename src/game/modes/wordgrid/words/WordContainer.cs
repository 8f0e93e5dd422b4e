namespace Quillory;

/// <summary>One word of the list: a row of letter places until it is found, and then a plate that opens its definition.</summary>
public sealed class WordContainer : QVButton
{
    const float FlightSeconds = 0.6f;
    const float AppearSeconds = 0.3f;

    readonly Row lettersContainer = new();
    readonly Image foundWordContainer = new();
    readonly Label foundWordText = new Label("", weight: FontWeight.Black).OneLine();

    public bool IsFound { get; private set; } = true;

    public Node LettersContainer => lettersContainer.Node;

    public void Initial(string word, bool isFound, int lettersSpacing, float width, float height)
    {
        lettersContainer.KillTweens();
        foundWordContainer.KillTweens();
        (IsFound, Node.BlocksInput) = (isFound, isFound);
        (foundWordText.Text, foundWordText.FontSize, foundWordText.LetterSpacing) = (word, Look.TileLetterSize(height), height * 0.3f);
        this.Sized(width, height);
        lettersContainer.Gapped(lettersSpacing).Faded(isFound ? 0 : 1);
        foundWordContainer.Scaled(1).Faded(1).SetShown(isFound);
        Repaint(ThemeLook.Current);
    }

    /// <summary>The plate appears when the word's letters have flown up from the board.</summary>
    public void SetFound()
    {
        IsFound = Node.BlocksInput = true;
        Delay(FlightSeconds, () =>
        {
            foundWordContainer.Faded(0).Scaled(0).SetShown(true);
            foundWordContainer.FadeTo(1, AppearSeconds);
            foundWordContainer.ScaleTo(1, AppearSeconds, Ease.OutBack);
            lettersContainer.FadeTo(0, AppearSeconds);
        });
    }

    protected override void BuildLayout()
    {
        ratio = 1.06f;
        Add(lettersContainer, foundWordContainer.Stretched().Containing(foundWordText).Themed((_, look) => Repaint(look)));
    }

    protected override void Initial() => AddListener(() =>
    {
        if (IsFound && foundWordText.Text.Length > 0)
            OpenEntry(foundWordText.Text);
    });

    /// <summary>The level-complete screen shows a copy of the list, whose found words must still open their entries.</summary>
    protected override Component CreateCopy()
    {
        var copy = (QVButton)base.CreateCopy();
        var word = foundWordText.Text;
        if (IsFound && word.Length > 0)
            copy.AddListener(() => OpenEntry(word));
        return copy;
    }

    static void OpenEntry(string word)
    {
        Log.Info(nameof(WordContainer), word);
        PopupManager.Instance.Insert(PageId.WordDictionaryPopup, new List<string> { word });
    }

    void Repaint(ThemeLook look) =>
        (foundWordContainer.Sprite, foundWordText.Color) = (Look.Tile(Node.Height, look.FoundTile), look.FoundTile.Text);
}
