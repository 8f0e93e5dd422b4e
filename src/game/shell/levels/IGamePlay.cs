namespace Quillory;

/// <summary>
/// The level source of one game category in one play mode. Everything but <see cref="LoadLevelData"/> belongs to the
/// main thread, and so do the callbacks.
/// </summary>
public interface IGamePlay
{
    GameCategory Category { get; }

    PlayMode Mode { get; }

    bool LoadLevelsCompleted { get; }

    Action? LoadLevelsCompletedAction { get; set; }

    /// <summary>Called with each pack as soon as its levels can be played.</summary>
    Action<PackInfo>? AfterLoadLevelPackN { get; set; }

    /// <summary>The text of each level file by its name; null when there are no built-in files.</summary>
    Dictionary<string, string>? ReadLevelFiles();

    /// <summary>Builds the levels, on any thread. False after a failure, which has then been reported.</summary>
    bool LoadLevelData(Dictionary<string, string> files);

    List<PackInfo> GetAllLevels();

    /// <summary>The levels loaded so far, by their number.</summary>
    IReadOnlyDictionary<int, LevelData> LevelDictionary { get; }

    /// <summary>The level ready for play, with whatever progress was kept for it.</summary>
    ActiveLevel GetActiveLevel(LevelData levelData);

    /// <summary>Keeps the progress of the level in play aside, so that it survives the play of other levels.</summary>
    void BackupMaxLevelPlayData();

    void BeforePlay(ActiveLevel level);

    void PlayOver(ActiveLevel level);

    /// <summary>The level in play, or the one prepared by <see cref="SetNextLevelIndices"/>.</summary>
    ActiveLevel? CurrentActiveLevel { get; }

    /// <summary>Finds the level to play next and prepares it.</summary>
    void SetNextLevelIndices();

    /// <summary>Drops the level in play and the progress kept for it: they belong to a player who has been replaced.</summary>
    void ForgetProgress();

    /// <summary>This source's entries of the save section that all sources share.</summary>
    Dictionary<string, object?> GetSaveData();

    bool LoadData(Dictionary<string, object?>? dic);

    /// <summary>The newest level played.</summary>
    ActiveLevel? GetMaxLevelInfo();

    LevelData? GetNextLevel();

    string GetCategoryName(LevelData levelData);

    bool CanPlay();

    /// <summary>The highest level number; -1 while there are no levels.</summary>
    int MaxLevelNumber { get; }

    /// <summary>The number of the level that the player is on.</summary>
    int GetCurrentLevel();

    ILevelView? GameView { get; set; }
}
