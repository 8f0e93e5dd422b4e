namespace Quillory;

/// <summary>A playable level of any mode. Its source fills in the numbering after construction.</summary>
public sealed class LevelData
{
    // There are thousands of levels and few are played in a run, so their look-up tables are made when first needed.
    List<string> spellings = [];
    HashSet<string>? wordSet;
    Dictionary<string, string>? mapping;

    public enum Type
    {
        /// <summary>The words carry board positions.</summary>
        Grid = 0,

        List = 1,
    }

    public LevelData()
    {
    }

    /// <summary>A crossword level; its words are ordered by length, then alphabetically.</summary>
    public LevelData(CrossEntity lvl) : this($"{lvl.m}", lvl.q, lvl.q)
    {
        LevelType = (Type)lvl.p;
        BoardRows = lvl.n;
        BoardCols = lvl.o;
        foreach (var entry in lvl.r)
            Add(new WordData(entry, LevelType), entry.c);

        Words = [.. Words.OrderBy(word => word.Word.Length).ThenBy(word => word.Word, StringComparer.OrdinalIgnoreCase)];
    }

    /// <summary>A level without a board; its words are ordered by length.</summary>
    public LevelData(CrushWordEntity lvl) : this($"{lvl.m}", lvl.q, lvl.q)
    {
        AddUnplaced(lvl.r);
        SortByLength();
    }

    /// <summary>A quotes level; its words keep the order of the blanks.</summary>
    public LevelData(QuoteLevelData lvl, string id) : this(id, lvl.a, lvl.c) =>
        AddUnplaced(lvl.b.Split(',', StringSplitOptions.RemoveEmptyEntries));

    LevelData(string id, string letters, string hint)
    {
        Id = id;
        Letters = letters;
        Hint = hint;
        MaxWordLength = int.MinValue;
    }

    public Type LevelType { get; private set; }

    public string Id { get; private set; } = "";

    /// <summary>The letters of the wheel; for a quote, the sentence.</summary>
    public string Letters { get; private set; } = "";

    public List<WordData> Words { get; private set; } = [];

    /// <summary>Every answer once, in upper case.</summary>
    public HashSet<string> WordSet => wordSet ??= [.. Words.Select(word => word.Word.ToUpperInvariant())];

    public int BoardRows { get; private set; }

    public int BoardCols { get; private set; }

    /// <summary>From an upper-case answer to its spelling in the level file.</summary>
    public Dictionary<string, string> Mapping => mapping ??=
        spellings.GroupBy(spelling => spelling.ToUpperInvariant()).ToDictionary(same => same.Key, same => same.Last());

    public int MaxWordLength { get; private set; }

    /// <summary>The position of the level's pack in its source's list of packs.</summary>
    public int PackIndex { get; set; }

    /// <summary>The number of the level's category across the whole source, from 1.</summary>
    public int CategoryNumber { get; set; }

    public int CategoryIndex { get; set; }

    public int LevelIndex { get; set; }

    /// <summary>The number that is shown, saved and compared with the player's progress.</summary>
    public int GameLevelNumber { get; set; }

    public int PackLevelNumber { get; set; }

    public int CategoryLevelNumber { get; set; }

    public bool IsLastLevelInCategory { get; set; }

    /// <summary>The wheel letters, the clue of a word grid or the source of a quote.</summary>
    public string Hint { get; set; } = "";

    public bool HasCoin => Words.Any(word => word.AwardCoins);

    public bool IsWordInLevel(string word) => WordSet.Contains(word);

    public string GetDisplayWord(string word) => Mapping.GetValueOrDefault(word, word);

    public WordData? GetLevelWordData(string word) =>
        Words.Find(data => data.Word.Equals(word, StringComparison.OrdinalIgnoreCase));

    public WordData? GetLevelWordData(bool isVertical, int rIndex, int cIndex) =>
        Words.Find(word => word.IsVerticalOnBoard == isVertical && word.Covers(rIndex, cIndex));

    /// <summary>The word on a cell; where two cross, the earlier one in <see cref="Words"/>.</summary>
    public WordData? GetLevelWordData(int row, int col, out int letterIndex)
    {
        var found = Words.Find(word => word.Covers(row, col));
        letterIndex = found is null ? 0 : row - found.BoardRowStartIndex + col - found.BoardColStartIndex;
        return found;
    }

    /// <summary>Takes the letters and words of another level, without positions or coins. Numbering and board size stay.</summary>
    public void Replace(LevelData lvl) => Replace(lvl, [.. lvl.Words.Select(word => new WordData(word.Word.ToUpperInvariant()))]);

    /// <summary>Takes the letters of another level, and its words as they have been laid out on this level's board.</summary>
    public void Replace(LevelData lvl, IReadOnlyList<WordData> placedWords)
    {
        Letters = lvl.Letters;
        Hint = lvl.Hint;
        Words = [];
        (wordSet, mapping) = (null, null);
        foreach (var word in placedWords)
            Add(word, word.Word);

        SortByLength();
    }

    /// <summary>A renumbered copy of a level without a board.</summary>
    public LevelData Clone(int newLevelNumber)
    {
        var copy = (LevelData)MemberwiseClone();
        copy.Id = $"{newLevelNumber}";
        copy.GameLevelNumber = newLevelNumber;
        copy.LevelType = Type.Grid;
        copy.BoardRows = copy.BoardCols = 0;
        copy.Words = Words.ConvertAll(word => word.Clone());
        (copy.spellings, copy.wordSet, copy.mapping) = ([.. spellings], null, null);
        return copy;
    }

    void AddUnplaced(IEnumerable<string> answers)
    {
        foreach (var spelling in answers)
            Add(new WordData(spelling.ToUpperInvariant()), spelling);
    }

    void Add(WordData word, string spelling)
    {
        Words.Add(word);
        spellings.Add(spelling);
        MaxWordLength = Math.Max(MaxWordLength, spelling.Length);
    }

    void SortByLength() => Words = [.. Words.OrderBy(word => word.Word.Length)];
}
