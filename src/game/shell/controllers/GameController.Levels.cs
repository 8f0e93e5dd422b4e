namespace Quillory;

public partial class GameController
{
    /// <summary>The main game's levels by number.</summary>
    public IReadOnlyDictionary<int, LevelData> LevelDictionary => MainGamePlay.LevelDictionary;

    /// <summary>The level that the player is on in the main game; 0 until its levels are loaded.</summary>
    public int GetCurrentLevel() => Math.Min(LevelDictionary.Count, PassedLevel + 1);

    /// <summary>The level that a way into the main game opens: the one after the passed one, or the last once all are passed.</summary>
    public int NextLevelNumber => HasPassedEveryLevel ? MainGamePlay.MaxLevelNumber : PassedLevel + 1;

    /// <summary>False until the levels are loaded.</summary>
    public bool HasPassedEveryLevel => MainGamePlay is { LoadLevelsCompleted: true, MaxLevelNumber: > 0 and var last } && PassedLevel >= last;

    /// <summary>A number beyond the last level gives the last level.</summary>
    public LevelData? GetLevelDataByLevelNum(int levelNum) =>
        LevelDictionary.GetValueOrDefault(Math.Min(levelNum, LevelDictionary.Count));

    /// <summary>Hands the saved section to every play handler.</summary>
    public void LoadData()
    {
        var section = SaveManager.Instance.LoadSave(SaveId);
        Games.ForEach(game => Guarded(game, () => game.LoadData(section)));
    }

    /// <summary>
    /// Progress from outside may claim more levels than ship; it is cut down once the levels are known. The passed level
    /// is the crossword's, and the numbered levels' of another lineup, so it may reach the last of either.
    /// </summary>
    public void KeepWithinLevels()
    {
        PassedLevel = Math.Min(PassedLevel, LastPassable(MainGamePlay, CrossGameNormalHandler.Instance));
        Player.PassedQuoteLevelNum = Math.Min(Player.PassedQuoteLevelNum, LastPassable(QuotesGameHandler.Instance));
    }

    internal void LoadLevels()
    {
        MainGamePlay.AfterLoadLevelPackN += PrepareNextLevelIfIn;
        foreach (var game in new[] { MainGamePlay, CrossGameNormalHandler.Instance, QuotesGameHandler.Instance }.Distinct())
            game.LoadLevelsCompletedAction += KeepWithinLevels;
        Games.ForEach(game => Guarded(game, () => StartLoading(game)));
    }

    void PrepareNextLevelIfIn(PackInfo pack)
    {
        if (pack.StartLevelNumber <= PassedLevel + 1 && PassedLevel + 1 <= pack.EndLevelNumber)
            MainGamePlay.SetNextLevelIndices();
    }

    static bool StartLoading(IGamePlay game)
    {
        Log.Info(LogTag, $"正在加载[{TypeOf(game)}]关卡数据...");
        if (game.ReadLevelFiles() is not { Count: > 0 } files)
        {
            Log.Error(LogTag, $"读取[{TypeOf(game)}]关卡数据失败");
            return false;
        }

        Workers.Run(() =>
        {
            if (!Guarded(game, () => game.LoadLevelData(files)))
                InvokeOnMainThread.Action(() => ParseAgain(game, files));
        });
        return true;
    }

    static void ParseAgain(IGamePlay game, Dictionary<string, string> files)
    {
        var (category, outcome, remark) = Guarded(game, () => game.LoadLevelData(files))
            ? (EventCategory.Feedback, "LoadLevelDataSuccess", "非UI线程加载数据失败但是UI线程加载成功")
            : (EventCategory.Exception, "LoadLevelDataFailed", "非UI线程及UI线程加载数据均失败");
        CommHelper.SendEvent(typeof(GameController), category, outcome, TypeOf(game), remark);
    }

    /// <summary>One broken mode must not keep the others, or the home screen, from starting.</summary>
    static bool Guarded(IGamePlay game, Func<bool> step)
    {
        try
        {
            return step();
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, $"读取[{TypeOf(game)}]关卡数据失败", error);
            return false;
        }
    }

    /// <summary>The level after a passed one, which is the last level once all of them have been passed.</summary>
    public static int LevelAfter(int passed, IGamePlay game) => (int)Math.Min(passed + 1L, LastLevel(game));

    static int LastPassable(params IGamePlay[] games) => games.Max(LastLevel);

    static int LastLevel(IGamePlay game) =>
        game is { LoadLevelsCompleted: true, MaxLevelNumber: > 0 } ? game.MaxLevelNumber : int.MaxValue;

    static string TypeOf(IGamePlay game) => $"{game.Category}-{game.Mode}";
}
