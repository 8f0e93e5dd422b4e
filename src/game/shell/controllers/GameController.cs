namespace Quillory;

/// <summary>Holds the play handlers, loads their levels, and is the way to change the player's coins, score and tools.</summary>
public partial class GameController : SingletonComponent<GameController>
{
    const string LogTag = nameof(GameController);

    /// <summary>The handler of the level in play.</summary>
    public IGamePlay? GamePlay { get; set; } = CrossGameNormalHandler.Instance;

    /// <summary>The handlers whose levels are loaded and whose progress is saved.</summary>
    public List<IGamePlay> Games { get; } = [];

    /// <summary>What the home screen and the level-complete screen lead to.</summary>
    public GameLineup Lineup { get; init; } = GameLineup.Crossword;

    public IGamePlay MainGamePlay => Lineup.Levels;

    public ActiveLevel? CurrentActiveLevel => GamePlay?.CurrentActiveLevel;

    /// <summary>The save section that all play handlers share.</summary>
    public string SaveId => "save_data_grid";

    public void AfterAwake()
    {
        ReportUnhandledExceptions();
        Games.AddRange([CrossGameNormalHandler.Instance, CrossGameDailyPuzzleHandler.Instance, QuotesGameHandler.Instance]);
        Games.AddRange([.. new[] { Lineup.Levels, Lineup.Daily }.Except(Games)]);
        Log.Info(LogTag, $"已实现玩法:{Games.Count}");
    }

    /// <summary>Starts loading the levels and brings up the home screen. The routine does not wait for the levels.</summary>
    public Routine Initial() => StartRoutine(BringUp());

    public void GetInternetTime(Action<DateTime?>? completedAction) =>
        StartRoutine(NetworkTime.Fetch(ConfigHelper.Instance.NetTimeUrl, completedAction));

    protected override void OnCreate()
    {
        base.OnCreate();
        TestData.Current?.BeforeInitial();
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed && ScreenManager.Instance.CurrentScreenId == PageId.HomePage && !PopupManager.Instance.HasActivePopup)
            CommHelper.QuitApp();
    }

    protected override void OnPause(bool paused)
    {
        MobileAdsHelper.Instance.Pasuse(paused);
        if (paused)
            SaveIfLoaded();
        EventManager.Instance.SendEvent(EventId.AppPauseContinue, paused);
    }

    // Not left to OnDestroy: by then the owners of some sections have gone.
    protected override void OnQuit() => SaveIfLoaded();

    // Leaving before the player has been loaded is no failure: there is nothing to save yet.
    static void SaveIfLoaded()
    {
        if (SaveManager.Instance.EnableSave)
            SaveManager.Instance.Save();
    }

    IEnumerator<Wait> BringUp()
    {
        EventManager.Instance.RegisterEventHandler(EventId.CheckMyInfo, OnCloudRecordFetched);
        EventManager.Instance.RegisterEventHandler(EventId.AccountSwitched, _ => ForgetAccount());
        GetInternetTime(OnInternetTime);
        LoadLevels();
        yield return Wait.For(UIController.Instance.Initial());
        GameDataHelper.Instance.Initial();
        yield return Wait.For(GameDataHelper.Instance.LoadWordFile());
    }

    static void OnInternetTime(DateTime? time)
    {
        Player.NetDate = time?.Date ?? CommHelper.Today;

        // The gift goes by this date. One taken on a day a few days ahead is that day's; one taken further ahead than
        // the days that are kept counts as taken today, and is due again tomorrow.
        var farthest = Player.NetDate.Value.AddDays(DayCounts.KeptDays);
        if (Player.LastGetDailyRewardDate > farthest)
            Player.LastGetDailyRewardDate =
                SavedTimes.Instance.AtMost("LastGetDailyRewardTime", Player.LastGetDailyRewardDate, Player.NetDate.Value);
        if (time is null)
        {
            Log.Info(LogTag, "获取互联网时间失败,使用本地时间");
            CommHelper.SendEvent(typeof(GameController), EventCategory.Feedback, "GetInternetTimeFailed", "", "获取互联网时间失败");
        }

        EventManager.Instance.SendEvent(EventId.GetInternetTimeScucess, [time]);
    }

    static void ReportUnhandledExceptions()
    {
        // These events outlive the scene, so a second scene in one process must not subscribe twice.
        EngineLog.ExceptionReported -= ReportUnknownError;
        EngineLog.ExceptionReported += ReportUnknownError;
        AppDomain.CurrentDomain.UnhandledException -= ReportCrash;
        AppDomain.CurrentDomain.UnhandledException += ReportCrash;
    }

    static void ReportCrash(object sender, UnhandledExceptionEventArgs crash) =>
        ReportUnknownError((Exception)crash.ExceptionObject);

    static void ReportUnknownError(Exception error) => EventLog.Instance.ReportException(LogTag, "未知错误", error);
}
