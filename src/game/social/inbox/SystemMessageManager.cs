/*
 * Starts the inbox and keeps its saved state. Initial loads the context, applies the local gift
 * rules, then ends at once on a first opening or goes on to the operators' messages; both ways
 * lead to FinishStart, which sets the flags and raises InitialCompleted. The steps share one
 * Context, whose waiting gifts and collected ids together decide whether an id is new. Changes
 * stay in memory until GetSaveData is asked for them.
 */
namespace Quillory;

/// <summary>The inbox: fills the list of waiting gifts at start-up, and remembers which have been collected.</summary>
public sealed partial class SystemMessageManager : SingleInstanceBase<SystemMessageManager>, ISaveable
{
    const string LogTag = nameof(SystemMessageManager);
    const string ContextKey = "Context";

    /// <summary>
    /// Can be raised twice in a run: once when the wait for the database runs out, and again when a
    /// database that is ready later has been read. Handlers must bear the repeat.
    /// </summary>
    public event Action? InitialCompleted;

    public bool HasStart { get; private set; }

    public bool IsLoading { get; private set; }

    public SystemMessageContext Context { get; private set; } = new();

    public int NumberOfRewards => HasStart ? Context.Rewards.Count : 0;

    public string SaveId => nameof(SystemMessageManager);

    static DateTime Now => CommHelper.Now;

    public void Initial()
    {
        if (HasStart || IsLoading)
        {
            Log.Info(LogTag, HasStart ? "The inbox has started already" : "The inbox is loading");
            return;
        }

        try
        {
            SaveManager.Instance.Register(this);
            IsLoading = true;
            // ForgetAccount may have loaded the context already; a second load could bring back
            // the gifts it dropped.
            if (!Context.HasLoadSaveData)
                LoadSaveData();
            AddLocalGift();
            if (UserInfo.Instance.IsFirstTimeOpen)
                FinishStart();
            else
                ReadCloudOnceReady();
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "初始化系统消息", error);
            // Without this, IsLoading would stay true and the listeners of InitialCompleted would
            // go on waiting.
            FinishStart();
        }
    }

    /// <summary>
    /// Drops the gifts that wait for an account that the player has left: they answered its progress and its messages. The
    /// ids of collected ones stay, as the cloud keeps its messages. The new account's come with the next start.
    /// </summary>
    public void ForgetAccount()
    {
        // An inbox that has not started in this run still has the old account's gifts in its section.
        if (!Context.HasLoadSaveData)
        {
            SaveManager.Instance.Register(this);
            LoadSaveData();
        }

        Log.Info(LogTag, $"Dropped {Context.Rewards.Count} gifts of the account that was left");
        Context.Rewards.Clear();
    }

    /// <summary>Marks a gift as taken. It neither pays nor saves: <see cref="PendingRewards.Hold"/> must follow.</summary>
    public void CollectReward(SystemMessageEntity entity)
    {
        Context.HasCollectRewardIds.Add(entity.Id);
        Context.LatestCollectTime = Now;
        // Matches by id, so that a copy of the gift removes the waiting one too.
        Context.Rewards.RemoveAll(reward => reward.Id == entity.Id);
    }

    public Dictionary<string, object?> GetSaveData() => new() { [ContextKey] = JSon.Serialize(Context) };

    static string Describe(string kind, long amount) => $"{amount}个{kind}";

    static void Report(string subCategory, string third, string remark, params (string, object?)[] parameters) =>
        CommHelper.SendEvent(typeof(SystemMessageManager), EventCategory.Feedback, subCategory, third, remark, parameters);

    void LoadSaveData()
    {
        // A salvaged context carries ids and gifts alone, with default times.
        Context = SaveSection.Read<SystemMessageContext>(this, ContextKey, "解析系统奖励存档数据") ?? Salvage() ?? Context;
        // The pattern also matches null entries, so this must come before the next line, which
        // reads each reward's EndTime.
        Context.Rewards.RemoveAll(reward => reward is not { IsPayable: true } || Context.HasCollectRewardIds.Contains(reward.Id));
        // A gift without an EndTime stays, because comparing null with a time gives false.
        var expired = Context.Rewards.RemoveAll(reward => reward.EndTime <= Now);
        // A time 10 days ahead of the clock would make DaysSinceLastGift -10, and AtStart would
        // hold back all but the welcome gift until the clock had passed it by a day.
        Context.LatestRewardTime = SavedTimes.Instance.AtMost("InboxLatestRewardTime", Context.LatestRewardTime, Now);
        Context.LatestCollectTime = SavedTimes.Instance.AtMost("InboxLatestCollectTime", Context.LatestCollectTime, Now);
        LocalGifts.BringBackWeeks(Context);
        Context.HasLoadSaveData = true;
        Log.Info(LogTag, $"Waiting:{Context.Rewards.Count},expired:{expired},collected:{Context.HasCollectRewardIds.Count}," +
            $"last gift:{Context.LatestRewardTime.ToDatetimeString()},last collected:{Context.LatestCollectTime.ToDatetimeString()}");
    }

    void AddLocalGift()
    {
        if (!ConfigHelper.Instance.EnableLocalSystemReward)
        {
            Log.Info(LogTag, "Local gifts are switched off");
            return;
        }

        if (LocalGifts.AtStart(UserInfo.Instance, Context) is { } gift)
            Add(gift);
        // Holds for a gift left from an earlier run as well as for one added just now. Moving the
        // time to now means that ForLastWeek, which wants a full day since the last gift, gives
        // nothing later in this start.
        if (Context.Rewards is [var first, ..])
        {
            Context.LatestRewardTime = Now;
            Report("SystemLocalReward", Describe(first.RewardType, first.RewardQuantity), "发放本地奖励");
        }
    }

    void AddWeeklyGift()
    {
        if (!ConfigHelper.Instance.EnableLocalLeaderboardReward)
        {
            Log.Info(LogTag, "The weekly gift is switched off");
            return;
        }
        if (LocalGifts.ForLastWeek(UserInfo.Instance, Context) is not { } gift)
            return;

        // The id comes from the week's date, so a repeat in the same week has the same id and is
        // caught here, whether the first gift waits or was collected.
        if (Context.ExistReward(gift.Id))
        {
            Log.Info(LogTag, "Last week's gift has been given");
            return;
        }
        Add(gift);
        Report("SystemLocalRewardInLeaderBoard", Describe(gift.RewardType, gift.RewardQuantity), "发放上周排行榜奖励");
    }

    void Add(SystemMessageEntity gift)
    {
        Context.Rewards.Add(gift);
        Context.LatestRewardTime = Now;
    }

    /// <summary>
    /// The flags change before the event, so that handlers already read the real NumberOfRewards
    /// instead of 0.
    /// </summary>
    void FinishStart()
    {
        (IsLoading, HasStart) = (false, true);
        Log.Info(LogTag, $"{Context.Rewards.Count} gifts wait");
        InitialCompleted?.Invoke();
    }
}
