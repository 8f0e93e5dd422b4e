namespace Quillory;

public partial class UserInfo
{
    /// <summary>The record's times of the past, and its quests' ends, as a clock that ran ahead may have saved them.</summary>
    void BringBackTimes()
    {
        var times = SavedTimes.Instance;
        var (now, today) = (CommHelper.LocalNow, CommHelper.LocalToday);
        LastLoginTime = times.AtMost(nameof(LastLoginTime), LastLoginTime, now);
        LastQuitTime = times.AtMost(nameof(LastQuitTime), LastQuitTime, now);
        LastPurchaseDate = times.AtMost(nameof(LastPurchaseDate), LastPurchaseDate, today);
        FirstOpenDate = times.AtMost(nameof(FirstOpenDate), FirstOpenDate, today);
        foreach (var quest in Quests)
            BringBack(quest, times);
    }

    static void BringBack(QuestEntity quest, SavedTimes times)
    {
        var (name, now) = ($"Quest{quest.Id}", CommHelper.Now);
        // A daily set handed out a few days ahead waits for its time, as the quests set it aside.
        if (quest.QuestType == QuestType.Daily && QuestsManager.IsAhead(quest.BeginTime, now))
            return;
        quest.BeginTime = times.AtMost(name, quest.BeginTime, now);
        quest.EndTime = times.AtMost(name, quest.EndTime, now + TimeSpan.FromHours(quest.ValidTime));
    }
}
