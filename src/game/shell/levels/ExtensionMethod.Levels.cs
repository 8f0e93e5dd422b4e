namespace Quillory;

public static partial class ExtensionMethod
{
    /// <summary>Fresh progress for the level, marked completed when the player has passed it before.</summary>
    public static LevelSaveData GetLevelSaveData(this ActiveLevel level, int passedLevelNum) =>
        new(level.levelData, level.GameCategory) { Completed = passedLevelNum >= level.CurrentLevelNumber };

    /// <summary>Whether every word of the level has been found.</summary>
    public static bool CheckCompleted(this ActiveLevel level) =>
        level.levelData.Words.All(word => level.IsFoundLevelWord(word.Word));

    /// <summary>The positions of the first two unfound words, so a single entry means that it is the last word.</summary>
    public static List<int> RemainLastWordNotFound(this ActiveLevel level)
    {
        var words = level.levelData.Words;
        return [.. Enumerable.Range(0, words.Count).Where(i => !level.IsFoundLevelWord(words[i].Word)).Take(2)];
    }

    /// <summary>The words not found yet, in the level's order.</summary>
    public static List<string> FoundRemaingWords(this ActiveLevel level) =>
        level.levelSaveData.FoundRemaingWords(level.levelData);

    public static List<string> FoundRemaingWords(this LevelSaveData savedData, LevelData levelData) =>
        [.. levelData.Words.Select(word => word.Word).Where(word => !savedData.FoundLevelWords.Contains(word))];
}
