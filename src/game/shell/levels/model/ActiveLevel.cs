namespace Quillory;

/// <summary>A level in play: the level, where it belongs and the player's progress in it.</summary>
public sealed class ActiveLevel(GameCategory gameCategory, PlayMode playMode, LevelData levelData)
{
    const string LogTag = nameof(ActiveLevel);

    public GameCategory GameCategory { get; } = gameCategory;

    public PlayMode PlayMode { get; } = playMode;

    /// <summary>Null for a daily crossword.</summary>
    public PackInfo? packInfo { get; init; }

    /// <summary>Null for a daily crossword.</summary>
    public CategoryInfo? categoryInfo { get; init; }

    public LevelData levelData { get; } = levelData;

    public LevelSaveData levelSaveData { get; set; } = new(levelData, gameCategory);

    public int CurrentLevelNumber => levelData.GameLevelNumber;

    public int StartTimes => levelSaveData.StartTimes;

    /// <summary>True once the level has been completed, and so also throughout a replay.</summary>
    public bool IsCompleted
    {
        get => levelSaveData.Completed;
        set => levelSaveData.Completed = value;
    }

    public int CurrentScores
    {
        get => levelSaveData.CurrentScores;
        set => levelSaveData.CurrentScores = value;
    }

    /// <summary>The share of the words found, to two decimals.</summary>
    public float Progress => levelData.Words.Count == 0
        ? 0
        : (float)Math.Round((decimal)levelSaveData.FoundLevelWords.Count / levelData.Words.Count, 2);

    public bool IsFoundLevelWord(string word) => levelSaveData.FoundLevelWords.Contains(word);

    public bool IsFoundBonusWord(string word) => levelSaveData.FoundBonusWords.Contains(word);

    public bool HasFoundLevelWords() => levelSaveData.FoundLevelWords.Count > 0;

    public bool HasFoundBonusWords() => levelSaveData.FoundBonusWords.Count > 0;

    public void FoundLevelWord(string word)
    {
        levelSaveData.FoundLevelWords.Add(word);
        Log.Info(LogTag, "找到了关卡单词:" + word);
    }

    public void FoundBonusWord(string word)
    {
        levelSaveData.FoundBonusWords.Add(word);
        Log.Info(LogTag, "找到了奖励单词:" + word);
    }
}
