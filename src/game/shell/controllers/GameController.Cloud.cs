namespace Quillory;

public partial class GameController
{
    /// <summary>A cloud record with more progress than the local one, until the player has chosen between the two.</summary>
    public FirebaseEntity? CloudInfo { get; private set; }

    public bool HasDataWaitSynchronize => CloudInfo is not null;

    /// <summary>
    /// Uploads the local record, unless the cloud's is further on: then the player has to choose. An account that has come
    /// back to its own state on this device chooses whenever it has a record, since either may have moved on.
    /// </summary>
    public void CheckUserData(FirebaseEntity? entity)
    {
        var hasReturned = AccountStore.Instance.HasReturned;
        AccountStore.Instance.Compared();
        entity = entity is null ? null : WithinRange(entity);
        Log.Info(LogTag, entity is null ? "检查游戏数据返回空" : "用户数据比较:" + Compare(entity));
        if (entity is null || (entity.PassedLevel <= PassedLevel && !hasReturned))
        {
            UploadKeepingPurchasesOf(entity);
            return;
        }

        Log.Info(LogTag, "检测发现云端等级比本地高,等待用户选择同步数据");
        CloudInfo = entity;
        if (ScreenManager.Current?.CurrentScreenId == PageId.HomePage)
            PopupManager.Instance.Enqueue(PageId.SynchronizePopup, entity, Player.ToFirebaseEntity());
    }

    /// <summary>Applies the player's choice; <paramref name="cloudInfo"/> is the record of the side they chose.</summary>
    public void SynchronizeCloudData(bool useCloudData, FirebaseEntity cloudInfo)
    {
        if (useCloudData)
        {
            TakeOver(cloudInfo);
            return;
        }

        // The chosen record is the local one; the count to keep is the declined cloud record's.
        Log.Info(LogTag, "用户选择本地数据");
        var declined = CloudInfo;
        Player.OpenGameTimes = Math.Max(Player.OpenGameTimes, (declined ?? cloudInfo).OpenGameTimes);
        CloudInfo = null;
        UploadKeepingPurchasesOf(declined);
    }

    /// <summary>
    /// The record as it would be taken: the fields that did not read hold the device's values already, each figure is
    /// brought into its range, and a text that lists entries keeps those that read. What any of these changed is reported
    /// once, since nobody else would learn of it.
    /// </summary>
    FirebaseEntity WithinRange(FirebaseEntity cloud)
    {
        var taken = cloud.Copy();
        taken.PassedLevel = Math.Min(Balance.Valid(cloud.PassedLevel), LastPassable(MainGamePlay, CrossGameNormalHandler.Instance));
        taken.PassedQuoteLevelNum = Math.Min(Balance.Valid(cloud.PassedQuoteLevelNum), LastPassable(QuotesGameHandler.Instance));
        taken.Coins = Balance.Valid(cloud.Coins);
        taken.GameScore = Balance.Valid(cloud.GameScore);
        taken.OpenGameTimes = Balance.Valid(cloud.OpenGameTimes);
        taken.MarkScore = Balance.Valid(cloud.MarkScore, UserInfo.MostRateStars);
        taken.Costs = Math.Max(0, cloud.Costs);
        taken.DailyPuzzleHistory = UserInfo.GameContext1.ReadableDailyPuzzleHistory(cloud.DailyPuzzleHistory, ',');
        taken.LeaderboardStatus = int.TryParse(cloud.LeaderboardStatus, out _) ? cloud.LeaderboardStatus : "";

        string[] ranged =
        [
            .. new (string Name, object Raw, object Taken)[]
            {
                (nameof(cloud.PassedLevel), cloud.PassedLevel, taken.PassedLevel),
                (nameof(cloud.PassedQuoteLevelNum), cloud.PassedQuoteLevelNum, taken.PassedQuoteLevelNum),
                (nameof(cloud.Coins), cloud.Coins, taken.Coins),
                (nameof(cloud.GameScore), cloud.GameScore, taken.GameScore),
                (nameof(cloud.OpenGameTimes), cloud.OpenGameTimes, taken.OpenGameTimes),
                (nameof(cloud.MarkScore), cloud.MarkScore, taken.MarkScore),
                (nameof(cloud.Costs), cloud.Costs, taken.Costs),
                (nameof(cloud.DailyPuzzleHistory), cloud.DailyPuzzleHistory ?? "", taken.DailyPuzzleHistory),
                (nameof(cloud.LeaderboardStatus), cloud.LeaderboardStatus ?? "", taken.LeaderboardStatus),
            }.Where(figure => !figure.Raw.Equals(figure.Taken)).Select(figure => $"{figure.Name}:{figure.Raw}"),
        ];
        if (cloud.Unreadable.Count > 0 || ranged.Length > 0)
            ReportDamage(cloud, ranged);
        return taken;
    }

    static void ReportDamage(FirebaseEntity cloud, string[] ranged)
    {
        var unreadable = string.Join(",", cloud.Unreadable);
        var outOfRange = string.Join(",", ranged);
        Log.Warn(LogTag, $"云端数据[{cloud.Id}]无法读取的字段:{unreadable},超出范围的字段:{outOfRange}");
        CommHelper.SendEvent(typeof(GameController), EventCategory.Exception, "CloudRecordDamaged", cloud.Id, "云端数据无法读取或超出范围",
            ("Unreadable", unreadable), ("OutOfRange", outOfRange));
    }

    void TakeOver(FirebaseEntity cloud)
    {
        Log.Info(LogTag, "用户选择云端数据");
        CommHelper.SendEvent(typeof(GameController), EventCategory.SynchronizedData, "Cloud", "", "从云端同步数据到本地",
            ("Info", Compare(cloud)));

        // What was bought here and credited, and the record does not hold yet, comes on top of the record's.
        var bought = AccountStore.Instance.Unrecorded(Player.GetKey());
        GameScore = Balance.Valid(cloud.GameScore);
        PassedLevel = Balance.Valid(cloud.PassedLevel);
        Player.PassedQuoteLevelNum = Balance.Valid(cloud.PassedQuoteLevelNum);
        Coins = Balance.Add(Balance.Valid(cloud.Coins), bought.GetValueOrDefault(RewardType.Coin));
        TakeTools(cloud, bought);
        KeepWithinLevels();
        Player.RenewUserInfo(cloud);
        FireBaseManager.Instance.UpdateToCloud();
        CloudInfo = null;

        RenewCoinToUI(false);
        EventManager.Instance.SendEvent(EventId.SynchronizedData);
        MsgBox.Toast("Synchronous data success");
        StartRoutine(CacheHelper.Instance.CheckLevelData());
    }

    // The record's tools, where it holds them; a record written before it kept them leaves the device's.
    void TakeTools(FirebaseEntity cloud, IReadOnlyDictionary<string, int> bought)
    {
        if (cloud.Remark is null)
            return;

        var recorded = ToolCounts.Read(cloud.Remark);
        foreach (var tool in Player.FreeToolsTimes.Keys.Union(recorded.Keys).Where(tool => tool != RewardType.Coin).ToList())
            SetStock(tool, Balance.Add(Balance.Valid(recorded.GetValueOrDefault(tool)), bought.GetValueOrDefault(tool)));
    }

    void ForgetAccount()
    {
        DropCloudChoice();
        LeaveWhatTheOldAccountHadOpen();
    }

    // Whichever side were chosen, the old account's progress or purchases would pass to the new one.
    void DropCloudChoice()
    {
        CloudInfo = null;
        PopupManager.Instance.Withdraw(PageId.SynchronizePopup);
    }

    // A level or a level's rewards that go on after the change would credit the new account with the old one's play,
    // so the player is taken home; leaving keeps the level's progress, which is then dropped.
    void LeaveWhatTheOldAccountHadOpen()
    {
        if (ScreenManager.Current is { CurrentScreen: not null } screens)
            screens.Home();
        foreach (var game in Games)
            game.ForgetProgress();
    }

    void OnCloudRecordFetched(object?[] args)
    {
        try
        {
            Log.Info(LogTag, "检查信息完成");
            CheckUserData(args.FirstOrDefault() as FirebaseEntity);
        }
        catch (Exception error)
        {
            // Nothing is uploaded after it, so it must not pass unheard.
            EventLog.Instance.ReportException(LogTag, "检查云端数据", error);
        }
    }

    /// <summary>The upload replaces the cloud's record whole, and with it whatever was bought on another device.</summary>
    static void UploadKeepingPurchasesOf(FirebaseEntity? cloud)
    {
        if (cloud is not null)
        {
            Player.MergePurchases(cloud);
            SaveManager.Instance.Save();
        }

        FireBaseManager.Instance.UpdateToCloud();
    }

    static string Compare(FirebaseEntity cloud) => Describe("本地数据", Player.ToFirebaseEntity()) + Describe("云端数据", cloud);

    static string Describe(string side, FirebaseEntity record) =>
        $"{side}[等级:{record.PassedLevel},名言等级:{record.PassedQuoteLevelNum},分数:{record.GameScore},金币:{record.Coins}," +
        $"最后更新时间:{FirebaseEntity.ToUtc(record.LastOpenTime).ToDatetimeString()} UTC]\n";
}
