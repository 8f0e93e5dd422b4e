namespace Quillory;

/// <summary>The kind of puzzle that a run leads to: its numbered levels, its daily puzzle, and which Play starts.</summary>
public sealed record GameLineup(IGamePlay Levels, IDailyGamePlay Daily, PlayMode PlayButton = PlayMode.Normal)
{
    public static GameLineup Crossword => new(CrossGameNormalHandler.Instance, CrossGameDailyPuzzleHandler.Instance);

    public static GameLineup WordGrid => new(CrushGameNormalHandler.Instance, CrushGameDailyPuzzleHandler.Instance);

    public static GameLineup WordGridDaily => WordGrid with { PlayButton = PlayMode.DailyChallenge };

    /// <summary>The level map and the daily calendar are the crossword's.</summary>
    public bool HasMapAndCalendar => Levels.Category == GameCategory.Cross;

    /// <param name="source">The page that asks.</param>
    /// <param name="mode">The numbered levels or the daily puzzle.</param>
    /// <param name="level">Null for the next one.</param>
    public GameParameters Play(string source, PlayMode mode = PlayMode.Normal, LevelData? level = null) =>
        new() { Category = Levels.Category, PlayMode = mode, Data = level, Source = source };
}
