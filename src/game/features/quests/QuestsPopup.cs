/*
 * Lists the open quests and pays out their finished stages. An opening without rows starts
 * Display, which fills the list from the pool under a loading mask; later openings refresh the
 * rows already there. A tap runs through OnCollect and Collect to QuestsManager for the amounts,
 * then to a reward popup. The map questsItems, keyed by quest id, ties a quest to its row and
 * decides which taps and status changes count.
 */
namespace Quillory;

/// <summary>The list of open quests, where their rewards are collected.</summary>
public sealed partial class QuestsPopup : Popup
{
    const string LogTag = nameof(QuestsPopup);
    const string RewardTitle = "Quest";
    const int PooledRows = 5;
    const float LoadingSeconds = 0.5f;
    const float ListFadeSeconds = 0.4f;
    const float MaskFadeSeconds = 0.2f;

    readonly Dictionary<string, QuestsItemUI> questsItems = [];

    public override string Id => PageId.QuestsPopup;

    public override bool EnableShowAd => false;

    static QuestsManager Manager => QuestsManager.Instance;

    ObjPool ItemPool => field ??= new(() => new QuestsItemUI(), PooledRows, ObjPool.CreatePoolContainer(scrollRect, Id + "Pool"));

    public override void Initialize()
    {
        base.Initialize();
        Manager.QuestExpiredAction += AfterQuestStatusChanged;
        Manager.QuestCompletedAction += AfterQuestStatusChanged;
        EventManager.Instance.RegisterEventHandler(EventId.AccountSwitched, _ => DropRows());
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        Node.BlocksInput = true;
        // Display leaves the mask at alpha 0, and a close in the middle of its fade can leave the
        // list pale, so both start again from 1.
        maskLayerContianer.Alpha = scrollRect.Node.Alpha = 1;
        if (questsItems.Count == 0)
        {
            StartRoutine(Display(Manager.GetQuests()));
            return;
        }

        foreach (var row in questsItems.Values)
            row.UpdateUI();
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        // Stopping Display also skips its own hiding of the mask, so the mask is hidden here. If
        // no row was added yet, the map is still empty and the next opening starts over.
        StopAllRoutines();
        LoadingMaskLayer.Instance.Hide();
    }

    public void OnCollect(QuestEntity? entity)
    {
        try
        {
            if (entity is null)
                Log.Error(LogTag, "未初始化");
            else if (RowOf(entity) is not null)
                Collect(entity);
        }
        catch (Exception error)
        {
            // Present may have turned input off before the failure, and no reward popup would then
            // call TakeInput.
            Node.BlocksInput = true;
            EventLog.Instance.ReportException(LogTag, "收集任务奖励", error);
        }
    }

    public void AfterQuestStatusChanged(QuestEntity entity)
    {
        // The row is refreshed before its entry goes, as RowOf can't find it afterwards. Once a
        // quest is over, OnCollect ignores further taps on its row.
        RowOf(entity)?.UpdateUI();
        if (entity.IsOver)
            questsItems.Remove(entity.Id ?? "");
    }

    /// <summary>Scrolls to the first row with a reward to collect.</summary>
    public void JumpToCollectPos()
    {
        if (questsItems.Values.FirstOrDefault(row => row.CollectButton.Node.Active) is { } first)
            scrollRect.ScrollBy(scrollRect.Node.CanvasRect.Max.Y - first.Node.CanvasRect.Max.Y);
    }

    QuestsItemUI? RowOf(QuestEntity quest) => questsItems.GetValueOrDefault(quest.Id ?? "");

    IEnumerator<Wait> Display(List<QuestEntity> quests)
    {
        LoadingMaskLayer.Instance.Show(maskLayerContianer);
        ItemPool.ReturnAllObjectsToPool();
        scrollRect.SetShown(false);
        yield return Wait.Seconds(LoadingSeconds);

        // The map stays empty here, so the next opening asks the manager again.
        if (quests.Count == 0)
        {
            Log.Info(LogTag, "任务列表没有数据");
            MsgBox.Toast("There is no quests");
            LoadingMaskLayer.Instance.Hide();
            yield break;
        }

        quests.ForEach(AddRow);

        // The rows fade in only once their pictures are painted, under the mask, and once the wait's plate has gone, which
        // would otherwise stand on their texts.
        scrollRect.Faded(0).SetShown(true);
        yield return Wait.For(PageEntry.Painting(Node));
        yield return Wait.For(maskLayerContianer.FadeTo(0, MaskFadeSeconds));
        LoadingMaskLayer.Instance.Hide();
        AnimHelper.AnimShowByFade(scrollRect, 0, ListFadeSeconds);
    }

    void AddRow(QuestEntity quest)
    {
        var row = ItemPool.GetObject<QuestsItemUI>(scrollRect.Content);
        row.Initial(quest, OnCollect);
        questsItems[quest.Id ?? ""] = row;
    }

    void DropRows()
    {
        // Emptying the map makes the next opening run Display with the new account's quests.
        Hide(true);
        foreach (var row in questsItems.Values)
            row.Clear();
        questsItems.Clear();
    }

    void Collect(QuestEntity quest)
    {
        // Arguments are evaluated left to right, so the remark reads CollectIndex after GetRewards
        // has marked the stage as collected. The row is refreshed after that too, and only then
        // may the manager drop the finished quest.
        if (quest.CanCollect)
            Present(Manager.GetRewards(quest), $"完成任务[{quest.Name}-{quest.StageDetail.CollectIndex}]");
        else
            Log.Error(LogTag, "当前不可以收集金币");
        AfterQuestStatusChanged(quest);
        Manager.AfterCollectReward(quest);
    }

    void Present(Dictionary<string, int> rewards, string remark)
    {
        // Input stays off until the reward popup calls TakeInput through CollectAction. Exactly
        // one kind of reward, such as 20 coins, goes to the single popup; any other count goes to
        // the list popup.
        Node.BlocksInput = false;
        if (rewards.Count == 1)
        {
            Log.DebugLog(LogTag, "单项奖励");
            CommHelper.PlayAudio(ResPath.GetRewardAudio);
            var (kind, amount) = rewards.Single();
            HoldAndShow(PageId.CollectSingleRewardPopup, new SingRewardEntity
            {
                Title = RewardTitle,
                RewardType = kind,
                RewardQuantity = amount,
                Remark = remark,
                CollectAction = TakeInput,
            });
            return;
        }

        Log.DebugLog(LogTag, "多项奖励");
        HoldAndShow(PageId.CollectRewardPopup, new MultiRewardEntity
        {
            Title = RewardTitle,
            Rewards = rewards,
            SubTitle = rewards.ToStr(","),
            Remark = remark,
            CollectAction = TakeInput,
        });
    }

    static void HoldAndShow(string popupId, RewardRecord reward) =>
        PopupManager.Instance.Show(popupId, PendingRewards.Instance.Hold(reward));

    void TakeInput() => Node.BlocksInput = true;
}
