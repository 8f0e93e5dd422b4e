using System.Globalization;

namespace Quillory;

/// <summary>The gifts that the game grants by its own rules: a welcome, and help for a player who runs short.</summary>
public static class LocalGifts
{
    const string WelcomeId = "FirstTimeGift";
    const string WeekIdFormat = "yyyyMMdd";
    const string NewUserTitle = "NEW USER GIFT";
    const string NewUserText = "Here's the new user reward.";

    /// <summary>The gift that this start of the game earns, if any.</summary>
    public static SystemMessageEntity? AtStart(UserInfo user, SystemMessageContext inbox)
    {
        if (user.IsFirstTimeOpen)
            return inbox.ExistReward(WelcomeId) ? null : Gift(WelcomeId, NewUserTitle, NewUserText, RewardType.Coin, 50);

        var days = DaysSinceLastGift(inbox);
        if (user.PassedLevel < 5 || days < 1 || user.Coins > 100 || inbox.Rewards.Count > 0 || user.HasFreeTool)
            return null;

        var now = CommHelper.Now;
        if (user.OpenGameTimes < 5)
            return Gift($"{now.Ticks}", NewUserTitle, NewUserText, RewardType.LetterHintTool);
        if (CommHelper.LocalToday - user.LastPurchaseDate < TimeSpan.FromDays(30))
            return Gift($"{now.Ticks}", "PURCHASE GIFT", "Thank you for purchased!", RewardType.MultiHintTool);

        var thanks = $"Thank you for playing {ConfigHelper.Instance.AppName}!";
        return days >= 3 ? Gift(now.ToDateString(), "COMMON GIFT", thanks, RewardType.TargetHintTool) : null;
    }

    /// <summary>Last week's gift, for a player who qualifies; whether it has been given already is the caller's to check.</summary>
    public static SystemMessageEntity? ForLastWeek(UserInfo user, SystemMessageContext inbox)
    {
        var qualifies = user is { PassedLevel: >= 12, Coins: <= 1000 } && DaysSinceLastGift(inbox) >= 1
            && (CommHelper.LocalToday - user.FirstOpenDate).TotalDays > 7 && inbox.Rewards.Count <= 1;
        var id = CommHelper.GetSunDay(-1).ToDateString(WeekIdFormat);
        return qualifies ? Gift(id, "RANK GIFT", "here is a bonus based on your last week rank.", RewardType.LetterHintTool) : null;
    }

    /// <summary>
    /// A week's gift taken while the clock ran a few weeks ahead is that week's, and this week's stays due. One taken
    /// further ahead stands for this week's, so that it is not had twice.
    /// </summary>
    public static void BringBackWeeks(SystemMessageContext inbox)
    {
        var thisWeek = CommHelper.GetSunDay(-1);
        var farthest = thisWeek.AddDays(DayCounts.DaysInWeek * DayCounts.KeptWeeks);
        var ahead = (from id in inbox.HasCollectRewardIds let week = WeekOf(id) where week > farthest select (id, week.Value))
            .ToList();
        foreach (var (id, week) in ahead)
        {
            inbox.HasCollectRewardIds.Remove(id);
            inbox.HasCollectRewardIds.Add(SavedTimes.Instance.AtMost("InboxWeeklyGift", week, thisWeek).ToDateString(WeekIdFormat));
        }
    }

    static DateTime? WeekOf(string id) =>
        DateTime.TryParseExact(id, WeekIdFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var week)
        && week.DayOfWeek == DayOfWeek.Sunday
            ? week
            : null;

    static double DaysSinceLastGift(SystemMessageContext inbox) => (CommHelper.Now - inbox.LatestRewardTime).TotalDays;

    static SystemMessageEntity Gift(string id, string title, string text, string kind, int amount = 1) =>
        new() { Id = id, Title = title, Describe = text, RewardType = kind, RewardQuantity = amount };
}
