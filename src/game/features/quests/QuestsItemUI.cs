/*
 * Binds a quest to a row and redraws the row from the quest's current state. Initial stores the
 * quest, calls UpdateUI and then wires the buttons and the countdown; later changes to the same
 * quest need only UpdateUI. A quest that is over, or no quest, hides the row. The row counts
 * nothing itself: collecting goes to the callback, and a watched video is counted by
 * QuestsManager.
 */
namespace Quillory;

/// <summary>One quest in the list: its goal, its progress, and the button that collects a stage or starts a video.</summary>
public partial class QuestsItemUI : Component
{
    const float RowHeight = 500;
    const float VideoRowHeight = 610;
    const float GiftRest = 1;

    static readonly (Vector2 Scale, float Seconds)[] GiftWobble =
        [(new(1.15f, 0.8f), 0.2f), (new(0.85f, 1.15f), 0.2f), (Vector2.One, 0.1f), (new(0.9f, 1.1f), 0.1f), (Vector2.One, 0.1f)];

    Sequence? sequence;

    public QuestEntity? Data { get; private set; }

    public virtual void Initial(QuestEntity entity, Action<QuestEntity>? onCollect)
    {
        Data = entity;
        UpdateUI();
        // A row may be bound again, and without this a click would also collect for the earlier
        // quest.
        CollectButton.RemoveAllListeners();
        CollectButton.AddListener(() =>
        {
            CollectButton.Interactable = false;
            onCollect?.Invoke(entity);
            CollectButton.Interactable = true;
        });
        GoButton.RemoveAllListeners();
        GoButton.AddListener(WatchVideo);
        // Comes after UpdateUI, so its result has the last word on whether the countdown shows.
        countDownControl.SetActive(StartCountDown(entity));
    }

    public virtual void UpdateUI()
    {
        sequence?.Kill();
        // The wobble may have been stopped while the gift was squashed.
        giftImage.Node.SetScale(1);
        if (Data?.GetCurrentQuestsStage() is not var (text, stage))
        {
            Node.Active = false;
            return;
        }

        Log.DebugLog(GetType().Name, $"Quest:{Data.Name},Current Stage:{stage.CurrentStage},Current value:{stage.CurrentValue}," +
            $"Current total:{stage.CurrentStageTotal},Collect index:{stage.CollectIndex}");
        Describe(Data, text, stage.Reward);
        // With a step of 10, progress 23 and nothing collected, this shows 10 of 10; after two
        // collections it shows 23 of 30.
        progressBar.SetValue(stage.DisplayValue, stage.DisplayTotal);

        var offersVideo = !Data.CanCollect && Data.Id == QuestsManager.WatchAdQuestId;
        this.Tall(offersVideo ? VideoRowHeight : RowHeight);
        GoButton.SetShown(offersVideo);
        ShowCollectable(Data.CanCollect);
        if (Data.CanCollect)
        {
            countDownControl.SetActive(false);
            WobbleGift();
        }
    }

    /// <summary>Gives up the quest and its timer.</summary>
    public void Clear()
    {
        Data = null;
        countDownControl.SetActive(false);
        UpdateUI();
    }

    protected override void OnDisable() => sequence?.Kill();

    protected void Describe(QuestEntity quest, string text, Dictionary<string, int> reward)
    {
        var (icon, content) = QuestsManager.Instance.GetQuestInfo(quest);
        headerImage.Sprite = icon ?? headerImage.Sprite;
        (contentInHeader.Text, headerText.Text, describeText.Text) = (content, quest.Title ?? "", text);
        rewardItemUI.Initial(reward);
    }

    /// <summary>
    /// The name differs from the manager's TimerName, which keeps the row's countdown apart from
    /// the task that expires the quest.
    /// </summary>
    bool StartCountDown(QuestEntity quest) => quest is { QuestType: QuestType.Daily, EnableTimer: true, EndTime: { } end }
        && countDownControl.SetValue("DailyQuest_" + quest.Id, end, () =>
        {
            quest.EnableTimer = false;
            countDownControl.SetActive(false);
        });

    void WatchVideo()
    {
        if (Data?.Id == QuestsManager.WatchAdQuestId)
            CommHelper.WatchRewardAd(PageId.QuestsPopup, runCommonAction: true, null, _ => UpdateUI());
    }

    /// <summary>
    /// One round lasts 1.7 seconds, a rest of 1 and steps adding up to 0.7, and ends at normal
    /// scale so that the loop does not jump.
    /// </summary>
    void WobbleGift()
    {
        sequence = new Sequence(giftImage).Pause(GiftRest);
        foreach (var (scale, seconds) in GiftWobble)
            sequence.Then(giftImage.ScaleTo(scale, seconds, Ease.Linear));
        sequence.Loop();
    }
}
