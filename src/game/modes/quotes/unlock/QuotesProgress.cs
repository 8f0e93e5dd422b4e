namespace Quillory;

/// <summary>
/// How far the player may go in the quotes. Every so many crosswords unlock one more category, and the unlocked
/// levels are played in order.
/// </summary>
/// <param name="PassedLevel">The highest crossword completed.</param>
/// <param name="Passed">The highest quote completed.</param>
/// <param name="Current">The quote to play next; the last one when all are done.</param>
/// <param name="LevelsPerCategory">The quotes that one unlock opens.</param>
/// <param name="NeedLevels">The crosswords that one unlock takes.</param>
public sealed record QuotesProgress(int PassedLevel, int Passed, int Current, int LevelsPerCategory, int NeedLevels)
{
    public static QuotesProgress Now => new(
        UserInfo.Instance.PassedLevel,
        UserInfo.Instance.PassedQuoteLevelNum,
        QuotesGameHandler.Instance.GetCurrentLevel(),
        QuotesGameHandler.Instance.PackInfos.FirstOrDefault()?.CategoryInfos[0].LevelDatas.Count ?? 1,
        ConfigHelper.Instance.UnlockQuotesCategoryNeedLevels);

    public int MaxUnlockLevel => PassedLevel / NeedLevels * LevelsPerCategory;

    /// <summary>Why a level cannot be played, or null when it can. No level stands for the end of the last one.</summary>
    public QuotesRefusal? Refuse(int? level)
    {
        if (level is not { } number)
            return new("Quotes trip completed! Back to regular mode.", SendsBack: true);
        if (number <= MaxUnlockLevel)
            return number > Current ? new($"Complete Level {number - 1} To Enter") : null;
        return Current <= MaxUnlockLevel
            ? new($"Complete Regular Mode Level {CrosswordThatUnlocks(number)} To Unlock")
            : new($"Complete level {CrosswordThatUnlocks(MaxUnlockLevel + 1)} in regular mode to unlock new levels.", SendsBack: true);
    }

    int CrosswordThatUnlocks(int level) => NeedLevels * ((level + LevelsPerCategory - 1) / LevelsPerCategory);
}
