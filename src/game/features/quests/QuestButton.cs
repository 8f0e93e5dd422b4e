namespace Quillory;

/// <summary>Opens the quests, and shows the most important one with its time left and a mark when a reward waits.</summary>
/// <param name="name">Also the id of its timer, so each button needs its own.</param>
/// <param name="inGame">The button of a level, which shows only while there is a word hunt.</param>
public sealed partial class QuestButton(string name, bool inGame = false)
    : DiscButton(Kit.Icon("clipboard"), inGame ? Look.TopRowHeight : ToolSize)
{
    const string LogTag = nameof(QuestButton);
    const float PulseScale = 1.2f;
    const float PulseSeconds = 0.5f;
    const float PulseInterval = 3;

    bool showQuestsAnim;

    static QuestsManager Manager => QuestsManager.Instance;

    /// <summary>Shows the button only where <see cref="EnableShow()"/> allows it, and never with an animation.</summary>
    public override void SetActive(bool show, bool playAnim = false)
    {
        show = show && EnableShow();
        if (show)
            SetInfo();
        Node.Active = show;
    }

    public bool EnableShow(ActiveLevel level) => !level.IsCompleted && EnableShow();

    public bool EnableShow() =>
        Manager.HasStart && (!inGame || Manager.GetQuests().Exists(quest => quest is { QuestType: QuestType.Daily, ShowInGame: true }));

    public void SetInfo()
    {
        var (icon, enableTimer, endTime, content) = Manager.GetInfoForQuestButton();
        Icon.Sprite = icon ?? Icon.Sprite;
        countDownControl.SetActive(
            enableTimer && endTime is { } end && countDownControl.SetValue(Node.Name, end, () => countDownControl.SetActive(false)));
        dateNum.Text = content ?? "";
        dateNum.SetShown(content is not null);
        SetCompletedIcon();
    }

    /// <summary>Leaves the game screen; elsewhere counts the waiting rewards, or pulses while a timed quest is open.</summary>
    public void DisplayQuestsAnim(string? screenId = null)
    {
        if (!ConfigHelper.Instance.EnableQuests)
            return;
        if ((screenId ?? ScreenManager.Instance.CurrentScreenId) == PageId.GamePage)
        {
            Log.DebugLog(LogTag, "隐藏Quests图标");
            showQuestsAnim = false;
            AnimHelper.AnimHide(this);
            return;
        }

        Log.DebugLog(LogTag, "显示Quests图标");
        if (!Node.Active)
            AnimHelper.AnimShowByZoom(this);
        var open = Manager.GetQuests();
        var waiting = open.Count(quest => quest.CanCollect);
        questsText.ShowCount(waiting);
        showQuestsAnim = waiting == 0 && !showQuestsAnim && open.Exists(quest => quest.QuestType == QuestType.Daily);
        if (showQuestsAnim)
            StartRoutine(Pulse());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddListener(() => PopupManager.Instance.Insert(PageId.QuestsPopup));
        EventManager.Instance.RegisterEventHandler(EventId.QuestCompletedStatus, StatusChanged);
        EventManager.Instance.RegisterEventHandler(EventId.AccountSwitched, ForgetQuest);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EventManager.Instance.UnRegisterEventHandler(EventId.QuestCompletedStatus, StatusChanged);
        EventManager.Instance.UnRegisterEventHandler(EventId.AccountSwitched, ForgetQuest);
    }

    void SetCompletedIcon() => completedIcon.SetShown(Manager.CheckGlobalStageCompletedStatus());

    void StatusChanged(object?[] args)
    {
        if (Node.Active)
            SetInfo();
    }

    void ForgetQuest(object?[] args)
    {
        countDownControl.SetActive(false);
        SetActive(false);
    }

    IEnumerator<Wait> Pulse()
    {
        Log.Info(LogTag, "Start Quests image effect");
        yield return Wait.Frame;
        while (showQuestsAnim)
        {
            new Sequence(this)
                .Then(this.ScaleTo(PulseScale, PulseSeconds, Ease.Linear))
                .Then(() => scanLight.PlayOneTime(2 * PulseSeconds))
                .Then(this.ScaleTo(1, PulseSeconds, Ease.Linear));
            yield return Wait.Seconds(PulseInterval);
        }

        Log.Info(LogTag, "Stop Quests image effect");
    }
}
