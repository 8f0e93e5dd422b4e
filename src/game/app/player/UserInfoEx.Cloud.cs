/*
 * Translates the player record into its cloud form and folds a cloud record back in.
 * ToFirebaseEntity takes a snapshot of the local record. RenewUserInfo merges a downloaded one,
 * hands what was bought to MergePurchases, then refreshes the guide flags and saves.
 * MergePurchases changes memory only, so a caller that uses it alone must see to the saving.
 */
namespace Quillory;

public static partial class UserInfoEx
{
    /// <summary>
    /// Id and AccountType both depend on whether FacebookId is empty, so they switch together at a
    /// social login. Remark carries the free tool counts.
    /// </summary>
    public static FirebaseEntity ToFirebaseEntity(this UserInfo user) => new()
    {
        Id = user.GetKey(),
        Name = user.UserName,
        AccountType = string.IsNullOrEmpty(user.FacebookId) ? AccountType.Anonymous : AccountType.Facebook,
        PassedLevel = user.PassedLevel,
        PassedQuoteLevelNum = user.PassedQuoteLevelNum,
        Coins = user.Coins,
        GameScore = user.GameScore,
        OpenGameTimes = user.OpenGameTimes,
        HeadImage = user.HeadImage,
        LastLoginTime = user.LastLoginTime,
        MarkScore = user.RateStar,
        RemoveAds = user.RemoveAds,
        LastOpenTime = user.OpenTime,
        Costs = user.Costs,
        PurchasedIds = string.Join(",", user.PurchasedGoods),
        HasPlayDailyPuzzle = user.GuidContext.HasPlayDailyPuzzle,
        Remark = user.FreeToolsTimes.ToStr(","),
        DailyPuzzleHistory = user.GameContext.FormatDailyPuzzleHistory(','),
        LeaderboardStatus = GroupLeaderboardManager.Instance.GetStatusCode(),
    };

    /// <summary>
    /// Merges a cloud record into the local one and saves. Levels, score, coins and tools are the caller's to decide.
    /// </summary>
    public static void RenewUserInfo(this UserInfo userInfo, FirebaseEntity entity)
    {
        // Avatar, name and rating come from the cloud only where the local record has none.
        if (string.IsNullOrEmpty(userInfo.HeadImage))
            userInfo.HeadImage = entity.HeadImage ?? "";
        if (string.IsNullOrEmpty(userInfo.UserName))
            userInfo.UserName = entity.Name ?? "";
        if (userInfo.RateStar == 0)
            userInfo.RateStar = entity.MarkScore;
        // The larger count wins, as a sum would count shared openings twice: 7 here and 12 there
        // give 12.
        userInfo.OpenGameTimes = Math.Max(userInfo.OpenGameTimes, entity.OpenGameTimes);
        userInfo.KeepInRange();

        userInfo.MergePurchases(entity);
        userInfo.GameContext.MergeDailyPuzzleHistory(entity.DailyPuzzleHistory, ',');
        GroupLeaderboardManager.Instance.ParseStatusCode(entity.LeaderboardStatus);
        userInfo.GuidContext.HasPlayDailyPuzzle = entity.HasPlayDailyPuzzle;
        // Must follow the merges, since it reads the merged puzzle history, the flag just copied
        // and the opening count.
        userInfo.RenewGuidStatus();

        SaveManager.Instance.Save();
        Log.Info(LogTag, $"更新了用户信息,更新后:{userInfo}");
    }

    /// <summary>Adds what a cloud record shows to have been bought. Do this before an upload replaces that record.</summary>
    public static void MergePurchases(this UserInfo userInfo, FirebaseEntity entity)
    {
        userInfo.Costs = Math.Max(userInfo.Costs, entity.Costs);
        if (entity.RemoveAds)
        {
            userInfo.GuidContext.HasTipRemoveAds = true;
            CommHelper.RemoveAds();
        }

        if (string.IsNullOrEmpty(entity.PurchasedIds))
            return;
        // A set union, so an ID known to both records is kept once.
        userInfo.PurchasedGoods.UnionWith(entity.PurchasedIds.Split(',', StringSplitOptions.RemoveEmptyEntries));
        CommHelper.RemoveUnpurchasableProduct();
        EventManager.Instance.SendEvent(EventId.ProductInfoChanged);
    }
}
