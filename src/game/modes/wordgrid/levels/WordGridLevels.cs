using System.Text.Json;

namespace Quillory;

/// <summary>The rules that the normal and the daily source of the word grid share.</summary>
internal static class WordGridLevels
{
    /// <summary>A file that is not valid JSON costs only its own levels.</summary>
    public static List<CategoryInfo> Parse(string text)
    {
        try
        {
            return LevelFileParser.ParseWordLists(text);
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Whether the saved board holds exactly the letters of the unfound words; any other could not be solved.</summary>
    public static bool Fits(LevelSaveData progress, LevelData level) =>
        progress.boardData is { board: not null } saved
        && saved.board.Count == saved.rows
        && saved.board.All(row => row?.Count == saved.cols)
        && saved.board.SelectMany(row => row).Where(letter => letter != BoardData.Empty).Order()
            .SequenceEqual(progress.FoundRemaingWords(level).SelectMany(word => word).Order());

    public static void LogRestored(string tag, ActiveLevel level) =>
        Log.Info(tag, $"恢复的{level.levelSaveData.boardData?.rows}*{level.levelSaveData.boardData?.cols}");
}
