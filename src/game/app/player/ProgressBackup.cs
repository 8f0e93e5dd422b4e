/*
 * Collect turns the main progress numbers into text under fixed preference keys, and Restore loads
 * the same keys back through SaveManager. Restore judges a backup by PassedLevel alone: only when
 * that reads as zero or more does Apply write the values into the given record and bring them into
 * range. A backup that is found is also reported as an analytics event, whether it was used or
 * refused.
 */
namespace Quillory;

/// <summary>The player's main numbers, kept a second time as preferences in case the saved game is lost.</summary>
public static class ProgressBackup
{
    const string LogTag = nameof(UserInfoEx);
    /// <summary>
    /// Given as the fallback when the backup has no Coins entry, where the other numbers fall back
    /// to 0; a stored "0" stays 0.
    /// </summary>
    const int CoinsWhenUnknown = 200;

    const string PassedLevel = "PassedLevel";
    const string GameScore = "GameScore";
    const string Coins = "Coins";
    const string FreeToolsTimes = "FreeToolsTimes";
    const string HasPurchaseVip = "HasPurchaseVip";
    const string PassedQuoteLevelNum = "PassedQuoteLevelNum";
    const string DailyPuzzleHistory = "DailyPuzzleHistory";
    const string LeaderboardStatus = "LeaderboardStatus";

    /// <summary>
    /// Restore loads and Clear deletes by this list, so a key that Collect writes but this list
    /// lacks would be neither restored nor removed.
    /// </summary>
    static readonly List<string> Keys =
        [PassedLevel, GameScore, Coins, FreeToolsTimes, HasPurchaseVip, PassedQuoteLevelNum, DailyPuzzleHistory, LeaderboardStatus];

    /// <summary>The preferences to write: none before the first level is passed, so a blank record overwrites no backup.</summary>
    public static Dictionary<string, string> Collect(UserInfo user) => user.PassedLevel <= 0 ? [] : new()
    {
        [PassedLevel] = user.PassedLevel.ToString(),
        [GameScore] = user.GameScore.ToString(),
        [Coins] = user.Coins.ToString(),
        [FreeToolsTimes] = user.FreeToolsTimes.ToStr(","),
        [HasPurchaseVip] = user.HasPurchaseVip.ToString(),
        [PassedQuoteLevelNum] = user.PassedQuoteLevelNum.ToString(),
        [DailyPuzzleHistory] = user.GameContext.FormatDailyPuzzleHistory(','),
        [LeaderboardStatus] = GroupLeaderboardManager.Instance.GetStatusCode(),
    };

    /// <summary>
    /// Needed because Collect yields nothing for a record at level 0, so writing such a record
    /// would leave the previous values in place.
    /// </summary>
    public static void Clear() => Keys.ForEach(Prefs.DeleteKey);

    public static void Restore(UserInfo user)
    {
        var backup = SaveManager.Instance.LoadImportantData(Keys);
        // An empty backup leaves the record untouched and sends no event.
        if (backup.Count == 0)
            return;

        Log.Info(LogTag, "读取当前用户数据为空,但是检测到有备份的数据");
        if (!backup.ContainsKey(PassedLevel))
        {
            Report(backup, "ErrorFormat", "数据不全");
        }
        else if (backup.Parse(PassedLevel, -1) < 0)
        {
            // The fallback of -1 puts a missing number and a negative one such as "-3" in this
            // branch; "0" passes on to Apply.
            Log.Error(LogTag, "备份数据内容不正确," + backup.ToStr(","));
            Report(backup, "ErrorContent", "数据内容不正确");
        }
        else
        {
            Apply(backup, user);
            Report(backup, "Success", "恢复数据成功");
        }
    }

    static void Apply(Dictionary<string, string> backup, UserInfo user)
    {
        user.PassedLevel = backup.Parse(PassedLevel, 0);
        user.OpenGameTimes = Math.Max(user.OpenGameTimes, 2); // no longer a first start
        user.GameScore = backup.Parse(GameScore, 0);
        user.Coins = backup.Parse(Coins, CoinsWhenUnknown);
        user.HasPurchaseVip = backup.Parse(HasPurchaseVip, false);
        user.PassedQuoteLevelNum = backup.Parse(PassedQuoteLevelNum, 0);

        var tools = backup.Parse(FreeToolsTimes, "");
        // Only the kinds named in the text are overwritten; the others keep the counts they have.
        foreach (var (tool, count) in ToolCounts.Read(tools))
            user.FreeToolsTimes[tool] = count;

        var history = backup.Parse(DailyPuzzleHistory, "");
        // The comma matches the one Collect formats with. Merging adds missing days only, so stars
        // already in the record win over the backup's.
        user.GameContext.MergeDailyPuzzleHistory(history, ',');
        var leaderboardStatus = backup.Parse(LeaderboardStatus, "");
        GroupLeaderboardManager.Instance.ParseStatusCode(leaderboardStatus);
        // Must follow the assignments above, which copy stored numbers unchecked: Coins of "-50"
        // becomes 0 here.
        user.KeepInRange();
        user.RenewGuidStatus();
        Log.Info(LogTag,
            $"从备份数据恢复,等级:{user.PassedLevel},名言等级:{user.PassedQuoteLevelNum},分数:{user.GameScore},金币:{user.Coins}," +
            $"购买VIP:{user.HasPurchaseVip},道具:{tools},排行榜状态码:{leaderboardStatus},每日挑战历史记录:{history}");
    }

    static void Report(Dictionary<string, string> backup, string outcome, string remark) =>
        CommHelper.SendEvent(typeof(ServiceLoader), EventCategory.Feedback, "Recovery", outcome, remark,
            ("Content", backup.ToStr(",")));
}
