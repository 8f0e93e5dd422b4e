using System.Collections;

namespace Quillory;

/// <summary>The player's progress in one level, and its saved form.</summary>
public sealed class LevelSaveData
{
    /// <summary>Fresh progress.</summary>
    public LevelSaveData(LevelData levelData, GameCategory category)
    {
        if (category is GameCategory.Cross or GameCategory.Connect)
            InitializeCharacterGrid(levelData);
    }

    public LevelSaveData(Dictionary<string, object?> saved) => Load(saved);

    /// <summary>The words that can be traced on a word grid right now; rebuilt from the board, never saved.</summary>
    public List<SelectableWord> SelectableWords { get; } = [];

    public HashSet<string> FoundLevelWords { get; private set; } = [];

    public HashSet<string> FoundBonusWords { get; private set; } = [];

    public bool Completed { get; set; }

    public int StartTimes { get; set; }

    public int CurrentScores { get; set; }

    /// <summary>For each word, the index of the last letter that the letter hint has revealed.</summary>
    public Dictionary<string, int> letterHints { get; private set; } = [];

    /// <summary>For each word, the indices of its letters that a hint has revealed on the board.</summary>
    public Dictionary<string, HashSet<int>> tileHints { get; private set; } = [];

    public BoardData? boardData { get; set; }

    /// <summary>For each word, the indices of its letters on which bees have left coins.</summary>
    public Dictionary<string, List<int>> CoinIndices { get; private set; } = [];

    public Dictionary<string, object?> Save() => new()
    {
        ["FoundWords"] = FoundLevelWords,
        ["FoundBonusWords"] = FoundBonusWords,
        ["BoardData"] = JSon.Serialize(boardData),
        ["Completed"] = Completed,
        ["LetterHints"] = letterHints.ToStr(","),
        ["TileHints"] = tileHints.ToStrH(",", "-"),
        ["StartTimes"] = StartTimes,
        ["CurrentScores"] = CurrentScores,
        ["CoinIndices"] = CoinIndices,
    };

    /// <summary>Reads a saved form, in which every entry is optional. Throws on a malformed hint, board or coin entry.</summary>
    public void Load(Dictionary<string, object?> saved)
    {
        FoundLevelWords = ReadWords(saved.GetValueOrDefault("FoundWords"));
        FoundBonusWords = ReadWords(saved.GetValueOrDefault("FoundBonusWords"));
        letterHints = ExtensionHelper.ToDic(saved.Parse("LetterHints", ""), ',');
        tileHints = ExtensionHelper.ToDicH(saved.Parse("TileHints", ""), ',', '-');
        Completed = saved.Parse("Completed", false);
        StartTimes = Balance.Valid(saved.Parse("StartTimes", 0));

        // The level's points go to the score at its completion, so an edited count must not take any away.
        CurrentScores = Balance.Valid(saved.Parse("CurrentScores", 0));
        boardData = JSon.Deserialize<BoardData?>(saved.Parse("BoardData", "null"));
        CoinIndices = saved.GetValueOrDefault("CoinIndices") is IDictionary coins
            ? coins.Keys.Cast<string>().ToDictionary(word => word, word => ReadIndices(coins[word]))
            : [];
    }

    static HashSet<string> ReadWords(object? value) =>
        value is IEnumerable<object> items && items.All(item => item is string) ? [.. items.Cast<string>()] : [];

    static List<int> ReadIndices(object? value) =>
        JSon.Convert<List<int>>(value) ?? throw new FormatException("Coin positions must be an array of integers.");

    void InitializeCharacterGrid(LevelData levelData)
    {
        if (levelData is { BoardRows: 0, BoardCols: 0 })
            return;

        boardData = BoardData.CreateEmpty(levelData.BoardRows, levelData.BoardCols);
        foreach (var (row, col) in levelData.Words.SelectMany(word => word.Cells))
            boardData.board[row][col] = BoardData.Blank;
    }
}
