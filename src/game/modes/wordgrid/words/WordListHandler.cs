/*
 * Lays out the level's words as rows of letter tiles and answers questions about them by word.
 * Setup rebuilds everything from the level data and saved progress: it clears, picks a tile size,
 * wraps the words into rows and has AddWord fill each slot. The dictionary filled there serves the
 * later lookups, so Setup must come before them. GetRectTransform gives null for an unknown word,
 * while the lookups that index the dictionary throw.
 */
namespace Quillory;

/// <summary>The level's words above the board, in centred rows. It keeps no state that the level's saved progress lacks.</summary>
public sealed class WordListHandler : UIVellBehaviour
{
    public const float MaxWidth = Stage.Width - Look.Margin;

    readonly Column list = new();
    readonly Node spares = new Node("pool_container").Hidden();
    readonly ObjPool lettersPool, letterPlacementPool, wordStringPool, rowPool;
    readonly Dictionary<string, (WordContainer Slot, List<WordLetterTile> Tiles)> wordListDic = [];

    public WordListHandler()
    {
        lettersPool = new(() => new WordLetterTile(), 1, spares);
        letterPlacementPool = new(() => new Node(), 1, spares);
        wordStringPool = new(() => new WordContainer(), 1, spares);
        rowPool = new(() => new Row(), 1, spares);
    }

    public void Setup(ActiveLevel level)
    {
        Clear();
        var size = TileSizeInfo.GetSize(level.levelData);
        list.Gap = size.verticalSapce;
        // The width is read here, so the node needs its final width before Setup; a later change
        // does not wrap the words again.
        foreach (var words in size.Wrap(level.levelData.Words.Select(word => word.Word), MathF.Min(Node.Width, MaxWidth)))
        {
            var row = rowPool.GetObject<Row>(list).Gapped(size.spaceBetweenWords);
            words.ForEach(word => AddWord(word, row, size, level));
        }
    }

    public void Clear()
    {
        // Emptied together with the pools, or lookups would still reach slots and tiles that now
        // wait for reuse.
        wordListDic.Clear();
        foreach (var pool in new[] { lettersPool, letterPlacementPool, wordStringPool, rowPool })
            pool.ReturnAllObjectsToPool();
    }

    /// <summary>
    /// Hands out the list held in the dictionary, not a copy, so callers must not change it.
    /// </summary>
    public List<WordLetterTile> GetLetterTiles(string word) => wordListDic[word].Tiles;

    /// <summary>Where the words' letter slots stand, in canvas units.</summary>
    public List<Rect> SlotAreas =>
        GuideAreas.Of(wordListDic.Values.SelectMany(entry => entry.Tiles), tile => tile.Node.ActiveInHierarchy, tile => tile.Node.CanvasRect);

    /// <summary>The word's slot; null for a word that is not the level's.</summary>
    public Node? GetRectTransform(string word) => wordListDic.GetValueOrDefault(word).Slot?.Node;

    /// <summary>Where the word's slot stands in its row.</summary>
    public Vector2 GetPosition(string word) => wordListDic[word].Slot.Node.Position;

    public void NotifyWordFound(string word) => wordListDic[word].Slot.SetFound();

    /// <summary>
    /// Changes the display only: the next Setup uncovers the letter again only if the saved
    /// letterHints cover it.
    /// </summary>
    public void ShowLetterAsHint(string word, int letterIndex, Element? tool) =>
        GetLetterTiles(word)[letterIndex].ShowAsHint(true, tool);

    public void SetAllLetterHintParticleDown()
    {
        foreach (var tile in wordListDic.Values.SelectMany(entry => entry.Tiles))
            tile.HideHint();
    }

    protected override void BuildLayout() => this.With(list).Wide(Look.PanelWidth).FitHeight().Containing(spares);

    void AddWord(string word, Row row, TileSizeInfo size, ActiveLevel level)
    {
        var isFound = level.IsFoundLevelWord(word);
        var slot = wordStringPool.GetObject<WordContainer>(row);
        // Five letters at tile size 88 and spacing 6 make the slot 5 * 94 - 6 = 464 wide and 90
        // high.
        slot.Initial(word, isFound, size.letterspace, size.WidthOf(word), size.tileSizeToUse + 2);
        wordListDic[word] = (slot, []);

        // Holds the index of the last uncovered letter: 1 uncovers the first two, and -1, for a
        // word without hints, none.
        var lastHinted = level.levelSaveData.letterHints.GetValueOrDefault(word, -1);
        foreach (var (index, letter) in word.Index())
        {
            var cell = letterPlacementPool.GetObject(slot.LettersContainer).Sized(size.tileSizeToUse);
            // Tiles are built with side 72 and scaled to their cell: 88 / 72 is about 1.22. Side
            // is a float, which keeps the division from being cut to a whole number.
            var tile = lettersPool.GetObject<WordLetterTile>(cell).Scaled(size.tileSizeToUse / WordLetterTile.Side);
            tile.Setup(letter);
            // Tiles of a found word stay as Setup leaves them, because the slot has already faded
            // out their row.
            if (!isFound && index <= lastHinted)
                tile.ShowAsHint(animate: false);
            else if (!isFound)
                tile.SetBlank();
            wordListDic[word].Tiles.Add(tile);
        }
    }
}
