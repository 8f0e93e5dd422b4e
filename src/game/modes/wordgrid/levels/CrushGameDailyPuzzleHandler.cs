/*
 * Serves the daily word grid on top of DailyLevelSource, and gives a player's first daily puzzle
 * the words of level 1. GetNextLevel makes that exchange and notes the day's level number in the
 * game context, so asking again for the same day gives the same words until PlayOver enters the
 * day in HistoryRecords. ScoreOf reads that entry back, and WordGridLevels does the parsing and
 * the checks of saved progress.
 */
namespace Quillory;

/// <summary>The daily word grid. A completed day is worth one point, in the history that the daily crossword uses too.</summary>
public sealed class CrushGameDailyPuzzleHandler : DailyLevelSource<CrushGameDailyPuzzleHandler>
{
    const int PointsPerDay = 1;
    const int GuidedLevel = 1;

    public override GameCategory Category => GameCategory.Crush;

    protected override LevelSourceTexts Texts { get; } = DailyTexts with
    {
        Restoring = "有当前关卡[{0}]的数据,恢复数据",
        NothingSaved = "没有备份数据",
    };

    /// <summary>The player's first daily puzzle always has the words of level 1, for which the guide is made.</summary>
    public override LevelData? GetNextLevel()
    {
        var level = base.GetNextLevel();
        var context = UserInfo.Instance.GameContext;
        // Zero means that no first puzzle has been given out. With 20 noted, level 20 still gets
        // the guided words, but level 21 keeps its own.
        var isAnotherDay = context.FirstDailypuzzleLevelNumber > 0 && context.FirstDailypuzzleLevelNumber != CurrentLevel;
        if (level is null || HistoryRecords.Count > 0 || isAnotherDay)
            return level;

        Log.Info(LogTag, "玩的首个每日挑战关卡使用第一关卡数据");
        context.FirstDailypuzzleLevelNumber = CurrentLevel;
        if (!Levels.TryGetValue(GuidedLevel, out var guided))
        {
            const string problem = "每日挑战不存在关卡[1]的数据";
            Log.Error(LogTag, problem);
            CommHelper.SendEvent(GetType(), EventCategory.Exception, problem, "", "关卡数据缺失");
            return null;
        }

        // The copy carries the day's number and replaces the day's own entry, so later lookups in
        // Levels find the guided words too.
        return Levels[CurrentLevel] = guided.Clone(CurrentLevel);
    }

    public override void PlayOver(ActiveLevel level)
    {
        Log.Info(LogTag, $"{Day(CurrentDate)}挑战关卡[{level.CurrentLevelNumber}]完成");
        // TryAdd leaves an existing entry alone, so finishing the same day again adds nothing.
        HistoryRecords.TryAdd(CurrentLevel, PointsPerDay);
    }

    protected override int? ScoreOf(int key) => HistoryRecords.ContainsKey(key) ? PointsPerDay : null;

    protected override List<CategoryInfo> ParseFile(string text, int firstLevelNumber) => WordGridLevels.Parse(text);

    protected override bool CanRestore(LevelSaveData progress, ActiveLevel level) => WordGridLevels.Fits(progress, level.levelData);

    protected override void OnRestored(ActiveLevel level) => WordGridLevels.LogRestored(LogTag, level);

    protected override void LoadState(Dictionary<string, object?> dic)
    {
        base.LoadState(dic);
        Log.Info(LogTag, $"上次玩的日期:{Day(LastPlayDate)},当前收集数量:{StarNum}");
    }
}
