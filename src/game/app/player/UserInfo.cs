namespace Quillory;

/// <summary>The one record of everything that the game knows about its player. Main thread only.</summary>
public partial class UserInfo : UserInfoBase, ISaveable
{
    const string LogTag = nameof(UserInfo);

    public bool IsMusicOn = true;
    public bool IsSoundOn = true;
    public bool IsNotificationOn = true;
    public int PassedQuoteLevelNum;
    /// <summary>The day of the daily gift taken last, by the network's date.</summary>
    public DateTime? LastGetDailyRewardDate;
    public List<QuestEntity> Quests = [];

    /// <summary>This record has been compared with the cloud's, or written to it, in this run.</summary>
    public bool CheckUserData;

    // The days of the gifts taken, so that a gift taken on a day ahead is that day's, not today's.
    DayCounts dailyGiftDays = new();

    // By day, so that a start on another day neither refills today's cap nor spends it.
    DayCounts watchedAdsByDay = new();

    /// <summary>Rewarded adverts watched today, by the device's local day.</summary>
    public int WatchRewardAdTimes
    {
        get => watchedAdsByDay[CommHelper.LocalToday];
        set => watchedAdsByDay[CommHelper.LocalToday] = value;
    }

    public bool HasPurchaseVip;
    public DateTime LastShowRewardAdTime;

    /// <summary>Today's date by the network's clock; null until it has been asked for.</summary>
    public DateTime? NetDate;
    public DateTime LastShowInterstitalAdTime;

    /// <summary>The number of the next analytics row.</summary>
    public int SerialNo;
    public GameContext1 GameContext = new();
    public ToolContext ToolContext = new();
    public ThemeContext ThemeContext = new();
    public GuidContext GuidContext = new();

    public bool HasTakenDailyGift(DateTime day) => dailyGiftDays[day] > 0 || day == LastGetDailyRewardDate;

    public void TakeDailyGift(DateTime day) => (dailyGiftDays[day], LastGetDailyRewardDate) = (1, day.Date);

    public static UserInfo Instance { get; internal set; } = new();

    public string SaveId => "UserInfo";

    public void Initial()
    {
        SaveManager.Instance.Register(this);
        GameContext.Initial();
        ParseData(SaveManager.Instance.LoadSave(this));
    }

    public void ResetShowIntertistialTime()
    {
        Log.DebugLog(LogTag, "重置展示插屏广告时间");
        LastShowInterstitalAdTime = CommHelper.LocalNow;
    }
}
