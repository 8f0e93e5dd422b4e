/*
 * Turns game events into quest progress. Listen subscribes the handlers; those for levels, combos,
 * words and videos filter their event, pick a trigger and call AddProgress, which passes the open
 * quests of that trigger to Advance. Advance counts, then announces a completed stage or, for some
 * daily quests, a share of the goal. OnWordFound also reports the change through the
 * QuestProgressChanged flag and event.
 */
namespace Quillory;

// From game events to progress, and from progress to banners.
public sealed partial class QuestsManager
{
    const int LongWord = 5;

    /// <summary>
    /// Keep the shares rising: when one step passes both, Advance shows only the first, here 30%.
    /// </summary>
    static readonly (float Share, string MessageType, string Text)[] Banners =
    [
        (0.3f, MessageType.QuestThirtyPercent, "Quest is 30% completed!"),
        (0.6f, MessageType.QuestSixtyPercent, "Quest is 60% completed!"),
    ];

    /// <summary>The ids of the quests that each trigger advances.</summary>
    readonly Dictionary<int, HashSet<string?>> mapping = [];

    /// <summary>The last word found advanced a quest.</summary>
    public bool QuestProgressChanged { get; private set; }

    /// <summary>Advances the quests of a trigger. True when the trigger has had a quest in this run, even a finished one.</summary>
    /// <param name="triggerId">A <see cref="TriggerId"/>.</param>
    /// <param name="progressValue">How much to count.</param>
    /// <param name="progressChanged">Runs once if any quest was advanced.</param>
    public bool AddProgress(int triggerId, int progressValue, Action? progressChanged = null)
    {
        if (!HasStart)
            return false;
        // Built when empty rather than at each event, so it may still hold ids of quests that have
        // since left Quests.
        if (mapping.Count == 0)
            MapTriggers();
        if (!mapping.TryGetValue(triggerId, out var ids))
            return false;

        // A separate list, so handlers that run during Advance may change Quests. It can be empty
        // for a known trigger; then progressChanged does not run, but the result is still true.
        var open = Quests.FindAll(quest => ids.Contains(quest.Id) && !quest.StageDetail.IsCompleted);
        foreach (var quest in open)
            Advance(quest, progressValue);
        if (open.Count > 0)
            progressChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// Called for a completed stage, even when more stages follow. A daily quest's expiry task is
    /// removed before anyone is told.
    /// </summary>
    public void QuestCompleted(QuestEntity entity)
    {
        if (entity.QuestType == QuestType.Daily)
        {
            entity.EnableTimer = false;
            TaskManager.Instance.Remove(TimerName(entity));
        }

        EventManager.Instance.SendEvent(EventId.QuestCompletedStatus);
        QuestCompletedAction?.Invoke(entity);
    }

    static bool IsMainLevel(ActiveLevel? level) => level is { PlayMode: PlayMode.Normal } && level.IsMainGame();

    static bool IsNewMainLevel(ActiveLevel? level) => level is { IsCompleted: false } && IsMainLevel(level);

    /// <summary>
    /// Matches capitals only, and gives null for an empty word.
    /// </summary>
    static int? TriggerOfInitial(string word) => word.FirstOrDefault() switch
    {
        'I' or 'T' or 'L' => TriggerId.WordStartWithITL,
        'M' or 'O' or 'P' => TriggerId.WordStartWithMOP,
        'D' or 'G' or 'N' => TriggerId.WordStartWithDGN,
        _ => null,
    };

    void MapTriggers()
    {
        foreach (var group in Quests.GroupBy(quest => quest.TrigerId, quest => quest.Id))
            mapping[group.Key] = [.. group];
    }

    void Advance(QuestEntity quest, int amount)
    {
        var stages = quest.StageDetail;
        var before = stages.CurrentValue;
        if (quest.AddProgress(amount))
        {
            QuestCompleted(quest);
            ShowBanner(quest, MessageType.QuestCompleted, "<b>Quest Completed</b>\nPick up your rewards later!");
            CommHelper.SendEvent(GetType(), EventCategory.QuestCompleted, quest.Name, $"{stages.CurrentStage}", "完成任务");
        }
        else if (quest is { QuestType: QuestType.Daily, TrigerId: not TriggerId.WatchAd })
        {
            // A float, so that the divisions keep their fractions. With a goal of 12, going from 3
            // to 4 moves the share from 0.25 to 0.33 and shows the 30% banner; going from 7 to 8
            // shows the 60% one.
            float goal = stages.CurrentStageTotal;
            var passed = Banners.Where(banner => before / goal < banner.Share && stages.CurrentValue / goal >= banner.Share);
            foreach (var (_, type, text) in passed.Take(1))
                ShowBanner(quest, type, $"<b>{quest.Title}</b>\n{text}");
        }
    }

    void ShowBanner(QuestEntity quest, string type, string text) =>
        PopupManager.Instance.Show(PageId.TopMessagePopup, type, text, GetQuestInfo(quest));

    /// <summary>
    /// Pair each call with StopListening, which must name the same handlers: a video handler added
    /// twice would count one video as two.
    /// </summary>
    void Listen()
    {
        EventManager.Instance.RegisterEventHandler(EventId.LevelCompelted, OnLevelCompleted);
        EventManager.Instance.RegisterEventHandler(EventId.ShowComboEffects, OnCombo);
        EventManager.Instance.RegisterEventHandler(EventId.FoundLevelWord, OnWordFound);
        EventManager.Instance.RegisterEventHandler(EventId.AccountSwitched, OnAccountSwitched);
        MobileAdsHelper.Instance.AdEventSet.OnRewardAdClosed += OnVideoClosed;
    }

    void StopListening()
    {
        EventManager.Instance.UnRegisterEventHandler(EventId.LevelCompelted, OnLevelCompleted);
        EventManager.Instance.UnRegisterEventHandler(EventId.ShowComboEffects, OnCombo);
        EventManager.Instance.UnRegisterEventHandler(EventId.FoundLevelWord, OnWordFound);
        EventManager.Instance.UnRegisterEventHandler(EventId.AccountSwitched, OnAccountSwitched);
        MobileAdsHelper.Instance.AdEventSet.OnRewardAdClosed -= OnVideoClosed;
    }

    void OnLevelCompleted(object?[] args)
    {
        // Unlike combos and words, this accepts a level whose IsCompleted is already set.
        if (args.Arg(1, false) && IsMainLevel(args.Arg<ActiveLevel>(0)))
            AddProgress(TriggerId.CompleteLevels, 1);
    }

    void OnCombo(object?[] args)
    {
        if (IsNewMainLevel(args.Arg<ActiveLevel>(1)))
            AddProgress(TriggerId.CollectCombos, 1);
    }

    void OnWordFound(object?[] args)
    {
        if (!IsNewMainLevel(args.Arg<ActiveLevel>(1)))
            return;

        var word = args.Arg(0, "");
        QuestProgressChanged = false;
        // A word counts for one trigger at most. AddProgress is true once the length trigger is
        // mapped, even if its quest is finished, so LEMON is then not tried as an L word; with no
        // such quest mapped, it is.
        if (word.Length == LongWord && AddProgress(TriggerId.WordLengthWithFive, 1, Announce))
            return;
        if (TriggerOfInitial(word) is { } trigger)
            AddProgress(trigger, 1, Announce);

        void Announce()
        {
            // Set before the event goes out, so that its handlers already read true.
            QuestProgressChanged = true;
            EventManager.Instance.SendEvent(EventId.QuestProgressChanged, word);
        }
    }

    void OnVideoClosed(RewardInfo? reward)
    {
        if (reward is not null)
            AddProgress(TriggerId.WatchAd, 1);
    }
}
