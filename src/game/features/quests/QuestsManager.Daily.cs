/*
 * Hands out the timed quests, arms a task for the end of each and drops them when they run out.
 * RenewDailyQuests adds a new pair only when no daily quest is left, then arms those without a
 * waiting reward. When a task completes, QuestExpired removes its quest if that is over. The
 * timers set records task names so that StopTimers can remove them.
 */
namespace Quillory;

// The timed quests: their rotation and their expiry.
public sealed partial class QuestsManager
{
    readonly HashSet<string> timers = [];

    static IEnumerable<QuestEntity> DailyQuests => Quests.Where(quest => quest.QuestType == QuestType.Daily);

    static string TimerName(QuestEntity quest) => "Manager_DailyQuest_" + quest.Id;

    static void RemoveExpired()
    {
        // FindAll copies the matches, so the loop may remove from Quests. A null EndTime never
        // compares as past, so untimed quests stay.
        foreach (var quest in Quests.FindAll(quest => quest.EndTime <= CommHelper.Now && !quest.CanCollect))
        {
            Quests.Remove(quest);
            Log.Info(LogTag, $"任务[{quest.Name}]过期移除");
        }
    }

    void RenewDailyQuests(QuestsParameters parameters)
    {
        if (!DailyQuests.Any())
            HandOutDailyQuests(parameters);
        foreach (var quest in DailyQuests.Where(quest => !quest.CanCollect))
            ArmTimer(quest);
    }

    void HandOutDailyQuests(QuestsParameters parameters)
    {
        if (!parameters.EnabledDailyQuest)
        {
            Log.Info(LogTag, "不可添加今日任务");
        }
        else if (!IsHandOutDue(parameters))
        {
            Log.Info(LogTag, $"距离上次完成任务时间不足{parameters.RenewInterval}小时,不加入新的任务");
        }
        else
        {
            // Moves on before the quest is built: 1 becomes 2, and 3 goes back to 0.
            Context.LastIndex = Context.LastIndex + 1 < QuestCatalog.RotationLength ? Context.LastIndex + 1 : 0;
            NoteHandOut(CommHelper.Now);
            Quests.AddRange(QuestCatalog.Rotating(Context.LastIndex), QuestCatalog.WatchVideo());
        }
    }

    void ArmTimer(QuestEntity quest)
    {
        if (quest.EndTime is not { } end)
            return;
        timers.Add(TimerName(quest));
        TaskManager.Instance.Add(new TaskEntity
        {
            TaskType = TaskType.MultiTimes,
            Name = TimerName(quest),
            BeginTime = quest.BeginTime ?? CommHelper.Now,
            EndTime = end,
            Interval = 1,
            Parameter = quest,
            TaskCompleted = () => QuestExpired(quest),
        });
    }

    void StopTimers()
    {
        // Some names may belong to tasks that QuestCompleted has already removed, as it leaves
        // them in the set.
        foreach (var name in timers)
            TaskManager.Instance.Remove(name);
        timers.Clear();
    }

    void QuestExpired(QuestEntity quest)
    {
        quest.EnableTimer = false;
        if (RemoveIfOver(quest))
            Log.Info(LogTag, $"任务{quest.Name}过期,剩余任务数:{Quests.Count}");
        // Runs whether or not the quest was removed.
        QuestExpiredAction?.Invoke(quest);
    }
}
