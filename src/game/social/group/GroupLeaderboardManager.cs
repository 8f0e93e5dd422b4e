namespace Quillory;

/// <summary>
/// The league: a timed competition for points against players who joined lately and some made-up rivals.
/// This file starts the feature and follows the player; the others hold the clock, the board and the status code.
/// </summary>
public sealed partial class GroupLeaderboardManager : SingleInstanceBase<GroupLeaderboardManager>, IAccountSaveable
{
    const string LogTag = nameof(GroupLeaderboardManager);
    const string ContextKey = "Context";
    const string EntitiesKey = "Entities";
    const string SharedGroup = "NewUser";

    static readonly int[] PrizeCoins = [2000, 1000, 800, 500, 500, 200, 200, 200, 200, 200];

    bool hasLoaded;
    bool hasStartedSinceLaunch;
    bool hasSentMember;

    /// <summary>Raised when the feature has started and a saved competition has been taken up again.</summary>
    public event Action? InitialCompleted;

    /// <summary>The feature has started in this run, and no competition has ended since.</summary>
    public bool HasStart { get; private set; }

    public GroupLeaderboardContext Context { get; private set; } = new();

    /// <summary>None until <see cref="Initial"/> has been given some.</summary>
    public GroupLeaderboardParameters? Parameters { get; private set; }

    /// <summary>The group's name in the database.</summary>
    public string Path { get; private set; } = "";

    /// <summary>The prize of each paid rank, best first.</summary>
    public List<Dictionary<string, int>> RewardList { get; } = [];

    public bool IsRunning => HasStart && Context.Status is GroupLeaderBoardStatus.Initialized or GroupLeaderBoardStatus.Started;

    public string SaveId => nameof(GroupLeaderboardManager);

    static UserInfo Player => UserInfo.Instance;

    static FireBaseManager Database => FireBaseManager.Instance;

    GroupLeaderboardParameters Rules => Parameters ?? throw new InvalidOperationException("The league has not been started.");

    public void Initial(GroupLeaderboardParameters? parameters)
    {
        if (HasStart)
        {
            Log.Info(LogTag, "已初始化");
            return;
        }
        if ((Parameters = parameters ?? Parameters) is null)
        {
            Log.Error(LogTag, "参数不可为空");
            return;
        }

        try
        {
            LoadSaveData();
            TakeUp();
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "初始化分组排行榜", error);
        }
    }

    /// <summary>
    /// Another account's competition, with its board, its points and its times, or a new player's. It runs on by the
    /// usual rules from that account's own progress: one that had ended opens no other before its levels are played.
    /// </summary>
    public void TakeAccount(Dictionary<string, object?>? section)
    {
        TaskManager.Instance.Remove(nameof(GroupLeaderboardManager));
        (HasStart, hasSentMember, mine) = (false, false, null);
        Context = SaveSection.Read<GroupLeaderboardContext>(this, section, ContextKey) ?? new();
        LeaderBoardList = SaveSection.Read<List<GroupLeaderBoardEntity>>(this, section, EntitiesKey) ?? [];
        KeepInRange();
        Log.Info(LogTag, "Took up the competition of the account that signed in");
        OverAction?.Invoke();
        if (Parameters is null)
            return;
        try
        {
            TakeUp();
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "初始化分组排行榜", error);
        }
    }

    void TakeUp()
    {
        BringBackTimes();
        if (Player.PassedLevel < Rules.StartLevel)
            Log.Info(LogTag, $"The league opens after level {Rules.StartLevel}");
        else if (Context.Status != GroupLeaderBoardStatus.Over || TryReopen())
            StartFeature();
    }

    /// <summary>None for a rank that wins nothing.</summary>
    public Dictionary<string, int>? PrizeOf(int rank) => RewardList.ElementAtOrDefault(rank - 1);

    /// <summary>Writes the player's entry in the group's member list.</summary>
    public void SaveToCloud() => hasSentMember = Database.SaveGroupLeaderboard(
        UserPath, new GroupLeaderboardDTO { Id = Mine.Id, Name = Mine.Name, Image = Mine.Image, StartTime = Context.BeginTime });

    public Dictionary<string, object?> GetSaveData() => new()
    {
        [ContextKey] = JSon.Serialize(Context),
        [EntitiesKey] = JSon.Serialize(LeaderBoardList),
    };

    void LoadSaveData()
    {
        if (hasLoaded)
            return;

        hasLoaded = true;
        SaveManager.Instance.Register(this);
        Context = SaveSection.Read<GroupLeaderboardContext>(this, ContextKey) ?? Context;
        LeaderBoardList = SaveSection.Read<List<GroupLeaderBoardEntity>>(this, EntitiesKey) ?? LeaderBoardList;
        KeepInRange();
        Log.Info(LogTag, GetSaveData().ToStr(","));
    }

    void KeepInRange()
    {
        (Context.Score, Context.MyRank) = (Balance.Valid(Context.Score), Math.Max(1, Context.MyRank));
        LeaderBoardList.ForEach(row => row.Score = Balance.Valid(row.Score));
    }

    void BringBackTimes()
    {
        var (times, now) = (SavedTimes.Instance, CommHelper.Now);
        (Context.BeginTime, Context.EndTime) =
            times.Span("GroupLeaderboard", Context.BeginTime, Context.EndTime, TimeSpan.FromHours(Rules.ValidTime), now);
        Context.LasRenewTime = times.AtMost("GroupLeaderboardRenewTime", Context.LasRenewTime, now);
    }

    bool TryReopen()
    {
        Context.StartTimes = Math.Max(Context.StartTimes, 1);
        ClearBoard();
        if (hasStartedSinceLaunch)
            return false;

        var needed = (long)Context.LastOverLevel + Rules.LevelInterval;
        if (Player.PassedLevel < needed)
        {
            Log.Info(LogTag, $"The next competition opens after level {needed}");
            return false;
        }
        Context.Status = GroupLeaderBoardStatus.Unopened;
        return true;
    }

    // Reached once in a run, and again only after the account has changed.
    void StartFeature()
    {
        if (!hasStartedSinceLaunch)
            Listen();
        RewardList.Clear();
        RewardList.AddRange(PrizeCoins.Select(coins => new Dictionary<string, int> { [RewardType.Coin] = coins }));
        (HasStart, Path, hasStartedSinceLaunch) = (true, SharedGroup, true);
        Log.Info(LogTag, $"StartTimes:{Context.StartTimes},Status:{Context.Status},Path:{Path},Rank:{Context.MyRank}," +
            $"ValidTime:{Rules.ValidTime},Begin:{Context.BeginTime.ToDatetimeString()},End:{Context.EndTime.ToDatetimeString()}," +
            $"LastOverLevel:{Context.LastOverLevel}");

        if (Database.IsInitialized)
        {
            AfterInitial();
            return;
        }
        Log.Info(LogTag, "The update waits for the database");
        Database.InitialCompletedAcion += AfterInitial;
    }

    void Listen()
    {
        var events = EventManager.Instance;
        events.RegisterEventHandler(EventId.LevelCompelted, args => OnLevelWon(args.Arg<ActiveLevel>(0), args.Arg<bool>(1)));
        events.RegisterEventHandler(EventId.GainScore, args => OnPointsGained(args.Arg<int>(0)));
        events.RegisterEventHandler(EventId.EditProfile, _ => OnProfileEdited());
        FacebookAccount.Instance.OnLoginSuccess += OnLogin;
    }

    void OnLevelWon(ActiveLevel? level, bool isFirstCompletion)
    {
        if (!HasStart || !isFirstCompletion || level is not { PlayMode: PlayMode.Normal } || !level.IsMainGame())
            return;

        if (Context.Status == GroupLeaderBoardStatus.Initialized)
            Begin();
        if (!IsRunning)
        {
            Log.Info(LogTag, "当前状态不可更新分数信息到后台");
            return;
        }
        SendScore();
        if (!hasSentMember)
            SaveToCloud();
    }

    void OnPointsGained(int points)
    {
        if (!HasStart)
            return;

        var before = Context.Score;
        Context.Score = Balance.Add(before, points);
        Log.Info(LogTag, $"分组排行榜分数:{before}-->{Context.Score}");
        if (!IsLoading)
            Order();
    }

    void OnProfileEdited()
    {
        if (HasStart)
            SaveToCloud();
    }

    // A login moves the player to another cloud key: from the device's, or from another account's.
    void OnLogin()
    {
        if (!HasStart)
            return;

        LeaderBoardList.RemoveAll(row => row.Id == Player.UserId || (row == mine && !CommHelper.IsMe(row)));
        mine = null;
        SaveToCloud();
        SendScore();
    }

    void SendScore() => Database.RenewGroupLeaderboardScore(DataPath, Player.GetKey(), Context.Score);
}
