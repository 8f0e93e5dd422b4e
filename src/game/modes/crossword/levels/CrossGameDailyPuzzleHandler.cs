namespace Quillory;

/// <summary>The daily crossword. The stars collected on its board earn up to three points a day.</summary>
public sealed class CrossGameDailyPuzzleHandler : DailyLevelSource<CrossGameDailyPuzzleHandler>
{
    const int Quarters = 4;

    // Each point takes stars for one more quarter of the words.
    static readonly int[] PointsDescending = [3, 2, 1];

    /// <summary>A puzzle has been scored: the total of its month before and after. Restored history raises nothing.</summary>
    public event Action<int, int>? MonthScoreRaised;

    public override GameCategory Category => GameCategory.Cross;

    public override int MaxLevelNumber => Levels.Keys.DefaultIfEmpty(-1).Max();

    public int TotalScore => HistoryRecords.Values.Sum();

    /// <summary>How full the star bar is. With just enough stars for a point it lands exactly on that point's mark.</summary>
    public float CurrentProgress
    {
        get
        {
            if (CurrentActiveLevel is not { levelData.Words.Count: > 0 and var words })
                return 0;

            var mark = PointsDescending.FirstOrDefault(points => StarNum == StarsFor(points, words));
            return mark > 0 ? (float)mark / Quarters : (float)StarNum / words;
        }
    }

    protected override LevelSourceTexts Texts => DailyTexts;

    /// <summary>The stars that earn so many points in a puzzle of so many words.</summary>
    public static int StarsFor(int points, int words) => points * words / Quarters;

    public void FoundStar()
    {
        StarNum++;
        Log.Info(LogTag, $"收集了一颗星星,已收集总数:{StarNum}");
    }

    public override void PlayOver(ActiveLevel level)
    {
        var earned = PointsDescending.FirstOrDefault(points => StarNum >= StarsFor(points, level.levelData.Words.Count));
        Log.Info(LogTag, $"{Day(CurrentDate)}挑战关卡[{level.CurrentLevelNumber}]完成,收集星星数:{StarNum},挑战得分:{earned}");
        var before = GetCurrentMonthScore();
        HistoryRecords[CurrentLevel] = earned;
        MonthScoreRaised?.Invoke(before, GetCurrentMonthScore());
    }

    protected override int? ScoreOf(int key) => HistoryRecords.TryGetValue(key, out var points) ? points : null;

    protected override List<CategoryInfo> ParseFile(string text, int firstLevelNumber) => LevelFileParser.ParseCrosswords(text);

    protected override ActiveLevel CreateActiveLevel(LevelData levelData) => new(Category, Mode, levelData);

    protected override bool CanRestore(LevelSaveData progress, ActiveLevel level) => CrosswordProgress.Fits(progress, level);

    protected override void LoadState(Dictionary<string, object?> dic)
    {
        base.LoadState(dic);
        Log.Info(LogTag, $"我的每日挑战总分:{TotalScore},上次玩的日期:{Day(LastPlayDate)},当前收集数量:{StarNum}");
    }
}
