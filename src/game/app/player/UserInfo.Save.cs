/*
 * Initial passes the stored section to ParseData, which fills this record group by group, and
 * GetSaveData builds the section to be stored under the same keys. The order inside ParseData
 * matters: damage is judged on the raw data, then the fields are read, then times and counts are
 * corrected, and the sub-records come last. Missing values generally fall back to a default or to
 * what the record already holds, so a partial save still loads.
 */
namespace Quillory;

public partial class UserInfo
{
    /// <summary>
    /// The keys must stay the ones that the Read methods and IsDamaged look up;
    /// LastGetDailyRewardDate, for one, is stored as "LastGetDailyRewardTime". LastQuitTime is the
    /// moment of this call, so the last save before the game ends stands as the quit time.
    /// OtherInfo goes in as the live dictionary, not a copy.
    /// </summary>
    public Dictionary<string, object?> GetSaveData() => new()
    {
        ["UserId"] = UserId,
        ["UserName"] = UserName,
        ["FacebookId"] = FacebookId,
        ["FacebookHeadImage"] = FacebookHeadImage,
        ["IsMusicOn"] = IsMusicOn,
        ["IsSoundOn"] = IsSoundOn,
        ["IsNotificationOn"] = IsNotificationOn,
        ["RateStar"] = RateStar,
        ["RemoveAds"] = RemoveAds,
        ["PassedLevel"] = PassedLevel,
        ["PassedQuoteLevelNum"] = PassedQuoteLevelNum,
        ["Coins"] = Coins,
        ["Costs"] = Costs,
        ["MaxPrice"] = MaxPrice,
        ["GameScore"] = GameScore,
        ["FreeToolsTimes"] = FreeToolsTimes,
        ["OpenGameTimes"] = OpenGameTimes,
        ["LastLoginTime"] = LastLoginTime?.ToDatetimeString(),
        ["HeadImage"] = HeadImage,
        ["PurchasedGoodIds"] = string.Join(",", PurchasedGoods),
        ["LastGetDailyRewardTime"] = LastGetDailyRewardDate?.ToDateString(),
        ["DailyRewardDays"] = dailyGiftDays.ToSave(NetDate ?? CommHelper.Today),
        ["LastQuitTime"] = CommHelper.LocalNow.ToDatetimeString(),
        ["LastAppVersion"] = Nimbro.Model.GameContext.Instance.AppVersion,
        ["WatchRewardAdTimes"] = WatchRewardAdTimes,
        ["WatchRewardAdDays"] = watchedAdsByDay.ToSave(CommHelper.LocalToday),
        ["LastPurchaseDate"] = LastPurchaseDate?.ToDateString(),
        ["FirstOpenDate"] = FirstOpenDate.ToDateString(),
        ["HasPurchaseVip"] = HasPurchaseVip,
        ["SerialNo"] = SerialNo,
        ["GameContext"] = GameContext.ToString(),
        ["ToolContext"] = JSon.Serialize(ToolContext),
        ["GuidContext"] = JSon.Serialize(GuidContext),
        ["Quests"] = JSon.Serialize(Quests),
        ["OtherInfo"] = OtherInfo,
    };

    /// <summary>Fills the record from its saved section and counts this run; false when nothing was saved.</summary>
    public bool ParseData(Dictionary<string, object?>? data)
    {
        if (data is not { Count: > 0 })
        {
            // ReadProgress, which otherwise counts the run, is skipped on this path.
            OpenGameTimes++;
            Log.Info(LogTag, "没有保存的数据");
            return false;
        }

        // Has to look at the raw section: once KeepInRange has turned Coins of -5 into 0, the
        // damage can no longer be seen. A key that is absent does not count as damage.
        HasDamagedProgress = IsDamaged(data);
        ReadProfile(data);
        ReadProgress(data);
        ReadDates(data);
        ReadPurchases(data);
        ReadCountersAndQuests(data);
        // Runs after the dates and the quests are read, since it corrects both.
        BringBackTimes();
        KeepInRange();
        Log.Info(LogTag,
            $"等级:{PassedLevel},名言等级:{PassedQuoteLevelNum},去广告:{RemoveAds},金币:{Coins},分数:{GameScore}," +
            $"打开次数:{OpenGameTimes},累计消费:${Costs},最大单价:{MaxPrice},免费道具次数:{FreeToolsTimes.ToStr(",")}," +
            $"看激励视频次数:{WatchRewardAdTimes},上次退出时间:{LastQuitTime.ToDatetimeString()}," +
            $"是否购买VIP:{HasPurchaseVip},其它:{OtherInfo.ToStr(",")}");
        // GameContext, ToolContext and GuidContext are thus loaded after the range check above,
        // which is why ReadSubRecords checks the new ToolContext itself.
        ReadSubRecords(data);
        return true;
    }

    void ReadProfile(Dictionary<string, object?> data)
    {
        UserId = data.Parse("UserId", "");
        UserName = data.Parse("UserName", "");
        FacebookId = data.Parse("FacebookId", "");
        FacebookHeadImage = data.Parse("FacebookHeadImage", "");
        HeadImage = data.Parse("HeadImage", "");
        // A stored social account means that its first login is behind it; without one,
        // IsFirstLogin stays as it was.
        if (FacebookId != "")
            IsFirstLogin = false;

        IsMusicOn = data.Parse("IsMusicOn", true);
        IsSoundOn = data.Parse("IsSoundOn", true);
        IsNotificationOn = data.Parse("IsNotificationOn", true);
        RateStar = data.Parse("RateStar", 0);
        SerialNo = data.Parse("SerialNo", 0);
        LastAppVersion = data.Parse("LastAppVersion", "");
    }

    void ReadProgress(Dictionary<string, object?> data)
    {
        PassedLevel = data.Parse("PassedLevel", 0);
        PassedQuoteLevelNum = data.Parse("PassedQuoteLevelNum", 0);
        Coins = data.Parse("Coins", 0);
        GameScore = data.Parse("GameScore", 0);
        // The added one is this run: a saved 4 becomes 5.
        OpenGameTimes = data.Parse("OpenGameTimes", 0) + 1;
        // Anything but a dictionary here is ignored, and kinds that the save does not name keep
        // their present counts.
        if (data.GetValueOrDefault("FreeToolsTimes") is Dictionary<string, object?> tools)
        {
            foreach (var tool in tools.Keys)
                FreeToolsTimes[tool] = tools.Parse(tool, 0);
        }
    }

    void ReadDates(Dictionary<string, object?> data)
    {
        // Each date falls back to its present value, so a key that is missing does not wipe it.
        LastLoginTime = data.Parse("LastLoginTime", LastLoginTime);
        LastQuitTime = data.Parse("LastQuitTime", LastQuitTime);
        LastGetDailyRewardDate = data.Parse("LastGetDailyRewardTime", LastGetDailyRewardDate);
        LastPurchaseDate = data.Parse("LastPurchaseDate", LastPurchaseDate);
        FirstOpenDate = data.Parse("FirstOpenDate", FirstOpenDate);
        Log.Info(LogTag,
            $"上次领取奖励:{LastGetDailyRewardDate:yyyy-MM-dd},最近购买:{LastPurchaseDate:yyyy-MM-dd},首次打开:{FirstOpenDate:yyyy-MM-dd}");

        dailyGiftDays = DayCounts.Read(data.GetValueOrDefault("DailyRewardDays"), 1);
        // A save that kept only one count kept that of the day on which it was written.
        watchedAdsByDay = DayCounts.Read(data.GetValueOrDefault("WatchRewardAdDays"), int.MaxValue);
        // LastQuitTime must already be read, as it names the day to book the count under. With 4
        // adverts saved and the last quit yesterday, yesterday gets the 4 and today's count stays
        // 0.
        if (!data.ContainsKey("WatchRewardAdDays"))
            watchedAdsByDay[LastQuitTime] = Balance.Valid(data.Parse("WatchRewardAdTimes", 0));
        // Only logs: the count is looked up by day, so a new day starts at zero without a reset.
        if (WatchRewardAdTimes == 0)
            Log.Info(LogTag, "看视频计数清零");
    }

    void ReadPurchases(Dictionary<string, object?> data)
    {
        RemoveAds = data.Parse("RemoveAds", false);
        HasPurchaseVip = data.Parse("HasPurchaseVip", false);
        Costs = data.Parse("Costs", 0m);
        MaxPrice = data.Parse("MaxPrice", 0m);
        if (data.GetValueOrDefault("PurchasedGoodIds")?.ToString() is { } ids)
        {
            // Joining an empty set saves an empty text, which the split turns into no entries. The
            // union keeps goods that the record already has.
            PurchasedGoods.UnionWith(ids.Split(',', StringSplitOptions.RemoveEmptyEntries));
            Log.Info(LogTag, "已购买过的商品列表:" + string.Join(",", PurchasedGoods));
        }
    }

    void ReadCountersAndQuests(Dictionary<string, object?> data)
    {
        // A key present with some other kind of value empties the counters, while an absent key
        // leaves them alone.
        if (data.TryGetValue("OtherInfo", out var counters))
            OtherInfo = counters as Dictionary<string, object?> ?? [];

        try
        {
            if (data.GetValueOrDefault("Quests")?.ToString() is { } quests)
            {
                // Null elements are dropped, so a list of one null and one quest adds one. The
                // quests are appended, so the list is expected to be empty before loading.
                Quests.AddRange((JSon.Deserialize<QuestEntity?[]>(quests) ?? []).OfType<QuestEntity>());
                Log.Info(LogTag, $"我的任务总数:{Quests.Count}");
            }
        }
        catch (Exception error)
        {
            // Deserialising finishes before anything is added, so a text that fails there leaves
            // Quests unchanged and the rest of the load goes on.
            Log.Error(LogTag, error.ToString());
        }
    }

    void ReadSubRecords(Dictionary<string, object?> data)
    {
        // Loaded into the existing object rather than replaced, because Initial has registered
        // that object's event handlers; a new instance would not receive score and level events.
        if (data.Parse("GameContext", "") is { Length: > 0 } gameContext)
            GameContext.LoadData(gameContext);

        // A null result, from an absent or damaged text, keeps the present object.
        ToolContext = ReadSubRecord<ToolContext>(data, "ToolContext") ?? ToolContext;
        ToolContext.KeepInRange();
        GuidContext = ReadSubRecord<GuidContext>(data, "GuidContext") ?? GuidContext;
        // Having played the daily puzzle also sets the tip's flag; a flag that is already set is
        // not cleared.
        GuidContext.HasTipPlayDailupuzzle |= GuidContext.HasPlayDailyPuzzle;
    }

    /// <summary>A damaged sub-record is given up: failing the whole load would keep saving off for good.</summary>
    static T? ReadSubRecord<T>(Dictionary<string, object?> data, string key) where T : class
    {
        var text = data.Parse(key, "");
        if (text == "")
            return null;

        try
        {
            var record = JSon.Deserialize<T>(text);
            Log.Info(LogTag, text);
            return record;
        }
        catch (Exception error)
        {
            // The key goes along as content, since the sub-records share this one report.
            EventLog.Instance.ReportException(LogTag, "初始化用户数据", error, new() { ["Content"] = key });
            return null;
        }
    }
}
