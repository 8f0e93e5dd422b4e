namespace Quillory;

// What a change of account replaces; the leaving account's values are kept for it (AccountStore). Each field belongs
// either to the account or to this device; the account's are below, and the device's stay whoever signs in: the day's
// gift, the tips seen, what was paid here beyond the cloud record's purchases, the advert and analytics counters. The
// settings' switches alone are turned on again.
public partial class UserInfo
{
    /// <summary>
    /// What belongs to the account besides the identity that the login sets: what its cloud record holds, and whatever its
    /// play has earned. A change of account takes each from the record that the arriving account starts with: a new
    /// player's, or the one it left on this device.
    /// </summary>
    internal static readonly (string Name, Action<UserInfo, UserInfo> Take)[] OfTheAccount =
    [
        // The defaults would make the other account's portrait this one's avatar, and its nickname this one's name.
        (nameof(UserName), (to, from) => to.UserName = from.UserName),
        (nameof(FacebookHeadImage), (to, from) => to.FacebookHeadImage = from.FacebookHeadImage),
        (nameof(HeadImage), (to, from) => to.HeadImage = from.HeadImage),
        (nameof(LastLoginTime), (to, from) => to.LastLoginTime = from.LastLoginTime),
        (nameof(RateStar), (to, from) => to.RateStar = from.RateStar),

        // The switches are the device's, but a change of account turns them on, as for a new player.
        (nameof(IsMusicOn), (to, _) => to.IsMusicOn = true),
        (nameof(IsSoundOn), (to, _) => to.IsSoundOn = true),
        (nameof(IsNotificationOn), (to, _) => to.IsNotificationOn = true),
        (nameof(PassedLevel), (to, from) => to.PassedLevel = from.PassedLevel),
        (nameof(PassedQuoteLevelNum), (to, from) => to.PassedQuoteLevelNum = from.PassedQuoteLevelNum),
        (nameof(GameScore), (to, from) => to.GameScore = from.GameScore),
        (nameof(Coins), (to, from) => to.Coins = from.Coins),
        (nameof(FreeToolsTimes), (to, from) => to.FreeToolsTimes = new(from.FreeToolsTimes)),

        // This run is the account's first here.
        (nameof(OpenGameTimes), (to, from) => to.OpenGameTimes = from.OpenGameTimes + 1),
        (nameof(RemoveAds), (to, from) => to.RemoveAds = from.RemoveAds),
        (nameof(Costs), (to, from) => to.Costs = from.Costs),
        (nameof(PurchasedGoods), (to, from) => to.PurchasedGoods = [.. from.PurchasedGoods]),
        (nameof(OtherInfo), (to, from) => to.OtherInfo = new(from.OtherInfo)),
        (nameof(Quests), (to, from) => to.Quests = [.. from.Quests]),
        (nameof(GameContext), (to, from) => to.GameContext.TakeAccountOf(from.GameContext)),
        (nameof(ToolContext), (to, from) => to.ToolContext = from.ToolContext.KeepingWhatWasSeen(to.ToolContext)),
        (nameof(ThemeContext), (to, from) => to.ThemeContext = from.ThemeContext),

        // Of the guides, only this one is in the cloud record; the others were seen on this device.
        (nameof(GuidContext), (to, from) => to.GuidContext.HasPlayDailyPuzzle = from.GuidContext.HasPlayDailyPuzzle),
    ];

    /// <summary>
    /// Takes the account's fields from another record, when a different social account signs in: a new player's, or what
    /// that account left on this device.
    /// </summary>
    public void ResetUserInfo(UserInfo newInfo)
    {
        IsFirstLogin = string.IsNullOrEmpty(FacebookId) ? null : true;
        foreach (var (_, take) in OfTheAccount)
            take(this, newInfo);

        // The record now looks like a first start, which would restore the old account's backup into it.
        ProgressBackup.Clear();

        EventManager.Instance.SendEvent(EventId.AccountSwitched);
        Log.Info(LogTag, "重置用户数据");
        SaveManager.Instance.Save();
        Log.Info(LogTag, $"[重置后的数据]{this}");
    }
}
