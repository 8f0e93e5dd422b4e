namespace Quillory;

/// <summary>Rules on the player record: its defaults, what follows from its progress, and its form in the cloud.</summary>
public static partial class UserInfoEx
{
    const string LogTag = nameof(UserInfoEx);

    // From either of these on, a returning player needs no basic tips.
    const int SeasonedOpenings = 5;
    const int SeasonedLevel = 80;

    public static string GetKey(this UserInfo user) => string.IsNullOrEmpty(user.FacebookId)
        ? CommHelper.Getkey(AccountType.Anonymous, user.UserId)
        : CommHelper.Getkey(AccountType.Facebook, user.FacebookId);

    /// <summary>How many the player has of a reward kind: the balance for coins, the free uses for a tool.</summary>
    public static int GetFreeToolTimes(this UserInfo userInfo, string toolType) =>
        toolType == RewardType.Coin ? userInfo.Coins : userInfo.FreeToolsTimes.GetValueOrDefault(toolType);

    public static bool EnableUseBee(this UserInfo userInfo) =>
        userInfo.ToolContext.HasRewardBee
        || userInfo.PassedLevel >= ConfigHelper.Instance.RewardBeeLevelNum
        || userInfo.ToolContext.UseBeeLevels.Count > 0
        || userInfo.GetFreeToolTimes(RewardType.Bee) > 0;

    /// <summary>Marks as seen the guides that restored progress shows the player to be past.</summary>
    public static void RenewGuidStatus(this UserInfo userInfo)
    {
        var guides = userInfo.GuidContext;
        if (guides.HasPlayDailyPuzzle || userInfo.GameContext.DailyPuzzleHistory.Count > 0)
            guides.HasPlayDailyPuzzle = guides.HasShowExtraWordGuideInDailyPuzzle = guides.HasTipPlayDailupuzzle = true;

        if (userInfo.PassedQuoteLevelNum > 0)
            guides.HasTipPlayQuotes = guides.HasTipQuotesMapOperateGuide = true;

        if (userInfo.OpenGameTimes >= SeasonedOpenings || userInfo.PassedLevel >= SeasonedLevel)
        {
            guides.HasTipRemoveAds = guides.HasTipCollectCoinInGame = guides.ShowWatchAdInPlayPage = true;
            guides.HasFoundExtraWords = guides.HasTipChangeTheme = guides.HasTipQuest = true;
            guides.HasTipCollectSystemReward = guides.HasTipLottery = guides.HasGuideLotteryOperate = true;
            Log.Info(LogTag, $"通过的关卡:{userInfo.PassedLevel},打开次数:{userInfo.OpenGameTimes},将基础引导状态都置为true");
        }
    }

    /// <summary>Unlocks the themes that the player has reached, and picks the one to work towards.</summary>
    public static void RenewThemeContext(this UserInfo userInfo)
    {
        var passed = userInfo.PassedLevel;
        bool IsUnderWay(Theme theme) => theme.StartLevel - 1 <= passed && passed < theme.UnlockLevel;

        ThemeManager.Instance.CheckLockTheme(theme => passed >= theme.UnlockLevel);
        var context = userInfo.ThemeContext;
        if (context is { HasSelectedTheme: true, CurrentTheme: { } current } && IsUnderWay(current))
        {
            Log.DebugLog(LogTag, $"当前待解锁主题[{current.Name}]无需刷新");
            return;
        }

        var next = ThemeManager.Instance.Themes.Find(theme => theme.IsLocked && IsUnderWay(theme));
        context.HasSelectedTheme = next is not null;
        context.CurrentTheme = next ?? context.CurrentTheme;
        Log.Info(LogTag, next is null ? "没有待解锁主题" : $"选定主题[{next.Name}]作为当前待解锁主题");
    }
}
