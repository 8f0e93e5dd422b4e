namespace Quillory;

/// <summary>
/// Hands out the player's quests, turns game events into their progress and decides what a stage pays. The quests are saved
/// with the player record; the manager saves only where the daily rotation stands.
/// </summary>
public sealed partial class QuestsManager : SingleInstanceBase<QuestsManager>, IAccountSaveable
{
    public const string WatchAdQuestId = "100";
    public const string LoginQuestId = "1";

    const string LogTag = nameof(QuestsManager);

    static readonly int[] FirstLoginGoals = [2, 3, 5, 7, 10, 15, 20];

    bool hasReadContext;

    public static Dictionary<string, Sprite> Sprites { get; } = [];

    public bool HasStart { get; private set; }

    public QuestContext Context { get; } = new();

    public QuestsParameters? Parameters { get; private set; }

    public Action<QuestEntity>? QuestExpiredAction { get; set; }

    public Action<QuestEntity>? QuestCompletedAction { get; set; }

    public string SaveId => nameof(QuestsManager);

    static List<QuestEntity> Quests => UserInfo.Instance.Quests;

    /// <summary>The goals of the login quest, in days.</summary>
    public static int CalculateStageNumber(int stage) => stage < FirstLoginGoals.Length ? FirstLoginGoals[stage] : 10 * stage - 40;

    /// <summary>Starts the quests if the player has come far enough; otherwise it may be called again later.</summary>
    public void Initial(QuestsParameters? parameters)
    {
        if (HasStart)
        {
            Log.Info(LogTag, "已初始化");
            return;
        }

        Parameters = parameters ?? Parameters;
        if (Parameters is null)
        {
            Log.Error(LogTag, "参数不可为空");
            return;
        }

        try
        {
            ReadContext();
            if (UserInfo.Instance.PassedLevel < Parameters.StartLevel)
                Log.Info(LogTag, $"没有达到任务启用的关卡等级:{Parameters.StartLevel}");
            else
                Begin(Parameters);
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "初始化任务", error);
        }
    }

    /// <summary>The quests that are not over, the most important first.</summary>
    public List<QuestEntity> GetQuests() => [.. Quests.Where(quest => !quest.IsOver).OrderByDescending(quest => quest.OrderIndex)];

    /// <summary>Marks the next completed stage as collected and gives what it pays, for the caller to credit.</summary>
    public Dictionary<string, int> GetRewards(QuestEntity entity)
    {
        entity.Collect();
        return QuestCatalog.Payout(entity, CommHelper.GetUserProperty());
    }

    public void AfterCollectReward(QuestEntity entity)
    {
        if (RemoveIfOver(entity))
            Log.Info(LogTag, $"任务{entity.Name}结束,剩余任务数:{Quests.Count}");
        EventManager.Instance.SendEvent(EventId.QuestCompletedStatus);
    }

    public bool CheckGlobalStageCompletedStatus() => Quests.Exists(quest => quest.CanCollect);

    public (Sprite? Icon, string Content) GetQuestInfo(QuestEntity entity) => (GetSprite(entity), GetContent(entity));

    /// <summary>What is written on the quest's icon: the days of the login quest, and nothing for the others.</summary>
    public string GetContent(QuestEntity entity) => entity.Id == LoginQuestId ? $"{entity.StageDetail.DisplayTotal}" : "";

    public Sprite? GetSprite(QuestEntity entity)
    {
        if (Sprites.Count == 0)
        {
            foreach (var sprite in Assets.SpritesIn(ResPath.QuestSpriteName))
                Sprites[sprite.Name.Split('/')[^1]] = sprite;
        }

        return Sprites.GetValueOrDefault(entity.HeadImageName ?? "");
    }

    /// <summary>The most important open quest; the video quest only when there is no other.</summary>
    public (Sprite? Icon, bool EnableTimer, DateTime? EndTime, string? Content) GetInfoForQuestButton()
    {
        var open = GetQuests();
        var shown = open is [{ Id: WatchAdQuestId }, var second, ..] ? second : open.FirstOrDefault();
        return shown is null ? default : (GetSprite(shown), shown.EnableTimer, shown.EndTime, GetContent(shown));
    }

    public Dictionary<string, object?> GetSaveData()
    {
        var section = new Dictionary<string, object?> { ["LastTime"] = Context.LastTime.ToDatetimeString(), ["LastIndex"] = Context.LastIndex };
        SaveAhead(section);
        return section;
    }

    /// <summary>Another account's rotation of daily quests, or a new player's, whose first come with the next start.</summary>
    public void TakeAccount(Dictionary<string, object?>? section)
    {
        var last = section.Parse("LastTime", DateTime.MinValue);
        (Context.LastTime, Context.LastIndex) = (last > CommHelper.Now ? CommHelper.Now : last, section.Parse("LastIndex", -1));
    }

    static bool RemoveIfOver(QuestEntity quest)
    {
        if (quest.IsOver)
            Quests.RemoveAll(listed => listed.Id == quest.Id);
        return quest.IsOver;
    }

    // Once only: the section stays as it was when the run began, and the rotation may have moved on since.
    void ReadContext()
    {
        if (hasReadContext)
            return;
        SaveManager.Instance.Register(this);
        var section = SaveManager.Instance.LoadSave(this);
        // A hand-out a few days ahead is kept as it was; one further ahead is brought back to now.
        var (last, now) = (section.Parse("LastTime", DateTime.MinValue), CommHelper.Now);
        if (!IsAhead(last, now))
            last = SavedTimes.Instance.AtMost("QuestLastTime", last, now);
        (Context.LastTime, Context.LastIndex) = (last, section.Parse("LastIndex", -1));
        ReadAhead(section, last);
        hasReadContext = true;
    }

    void Begin(QuestsParameters parameters)
    {
        SortDailyQuestsByTime();
        RemoveExpired();
        if (!Quests.Exists(quest => quest.QuestType == QuestType.Common))
            Quests.AddRange(QuestCatalog.BuiltIn());
        RenewDailyQuests(parameters);
        Log.Info(LogTag, $"上次完成任务时间:{Context.LastTime.ToDateString()},当前任务总数:{Quests.Count},其中今日任务数:{DailyQuests.Count()}");

        Listen();
        HasStart = true;
        Log.Info(LogTag, "任务初始化完成");
    }

    // The quests have gone with the old account. The new one gets its own by the usual start rule.
    void OnAccountSwitched(object?[] args)
    {
        StopListening();
        StopTimers();
        mapping.Clear();
        setAside.Clear();
        (HasStart, QuestProgressChanged) = (false, false);
        EventManager.Instance.SendEvent(EventId.QuestCompletedStatus);
    }

    /// <summary>Which daily quest was handed out last, and when.</summary>
    public sealed class QuestContext
    {
        public DateTime LastTime { get; set; } = DateTime.MinValue;

        public int LastIndex { get; set; } = -1;
    }
}
