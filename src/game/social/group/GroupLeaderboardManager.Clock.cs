/*
 * Drives Context.Status through the stages of a competition. Open starts the clock, and Begin
 * follows the first counted level win. When time runs out, the scheduled task or AfterInitial
 * calls LeaderboardCompleted, which requests a final refresh; its success leads to ConfirmEnd and,
 * if the network time agrees, to LeaderboardOver. A failed refresh or time check leaves the status
 * at Completed, so a later refresh can try again. SetStatusOver closes each ending and clears
 * HasStart, which stops scoring and dialogs.
 */
namespace Quillory;

// A competition from its opening to its prize.
public sealed partial class GroupLeaderboardManager
{
    static readonly TimeSpan ResultLifetime = TimeSpan.FromDays(10);

    public event Action? OverAction;

    /// <summary>Takes a saved competition up again, once the database is ready.</summary>
    public void AfterInitial()
    {
        // Negative while the competition still has time left.
        var sinceEnd = CommHelper.Now - Context.EndTime;
        switch (Context.Status)
        {
            // Must stand before the next case, which an end ten days ago would match too.
            case GroupLeaderBoardStatus.Started when sinceEnd >= ResultLifetime:
                Log.Info(LogTag, "排行榜结束时间距离当前超出10天,数据视为无效");
                SetStatusOver();
                break;
            case GroupLeaderBoardStatus.Initialized or GroupLeaderBoardStatus.Started when sinceEnd >= TimeSpan.Zero:
                LeaderboardCompleted();
                break;
            // Reached only with time left, as the case above takes the ended ones. The task is
            // added again from the saved times.
            case GroupLeaderBoardStatus.Initialized or GroupLeaderBoardStatus.Started:
                StartTask();
                RenewData();
                break;
            // The clock is already done; a successful refresh is what leads on to ConfirmEnd.
            case GroupLeaderBoardStatus.Completed:
                Log.Info(LogTag, "The competition still waits for its result");
                RenewData();
                break;
        }
        InitialCompleted?.Invoke();
    }

    /// <summary>Opens a competition, or presents its board for the first time. True when that queued a dialog.</summary>
    /// <param name="callBack">What the opening dialog's play button does, in place of opening the next level.</param>
    public bool CheckHasPopup(Action? callBack)
    {
        if (!HasStart)
            return false;

        if (Context.Status == GroupLeaderBoardStatus.Unopened)
        {
            Open(callBack);
            return true;
        }
        // The first presentation waits for a finished refresh, so the board does not open on rows
        // that are still loading.
        if (Context is not { Status: GroupLeaderBoardStatus.Started, HasPopup: false } || LoadDataStatus != LoadingStatus.LoadCompleted)
            return false;

        Context.HasPopup = true;
        QueueBoard();
        return true;
    }

    /// <summary>What a tap on one of the league's buttons opens.</summary>
    public void ShowDialog()
    {
        // Once started, an Unopened competition still opens nothing here; CheckHasPopup is what
        // opens it.
        if (!HasStart)
            return;

        if (Context.Status == GroupLeaderBoardStatus.Initialized)
            PopupManager.Instance.Show(PageId.GroupLeaderboardBeginPopup);
        else if (Context.Status is GroupLeaderBoardStatus.Started or GroupLeaderBoardStatus.Completed)
            PopupManager.Instance.Insert(PageId.GroupLeaderboardPopup);
    }

    static void QueueBoard() => PopupManager.Instance.Enqueue(PageId.GroupLeaderboardPopup);

    void Open(Action? play)
    {
        Context.StartTimes++;
        Context.Status = GroupLeaderBoardStatus.Initialized;
        (Context.Score, Context.MyRank, Context.HasReward, Context.HasPopup) = (0, 1, false, false);
        Context.BeginTime = CommHelper.Now;
        Context.EndTime = Context.BeginTime.AddHours(Rules.ValidTime);
        Log.Info(LogTag, $"启动第{Context.StartTimes}轮分组排行榜,开始倒计时," +
            $"起始:{Context.BeginTime.ToDatetimeString()},结束:{Context.EndTime.ToDatetimeString()}");
        // Needs both times set, because they are copied into the task; SaveToCloud below also
        // sends BeginTime as the member's start time.
        StartTask();
        PopupManager.Instance.Enqueue(PageId.GroupLeaderboardBeginPopup, inData: [play]);
        SaveToCloud();
        RenewData();
    }

    /// <summary>
    /// Called by OnLevelWon while the status is Initialized, so it runs once per competition.
    /// </summary>
    void Begin()
    {
        (Context.Status, Context.BeginLevel) = (GroupLeaderBoardStatus.Started, Player.PassedLevel);
        Log.Info(LogTag, $"第{Context.StartTimes}轮分组排行榜开始排名");
        Report("ShowGroupLeaderboard", "开启分组排行榜");
        CheckNeedRenew();
    }

    void StartTask() => TaskManager.Instance.Add(new TaskEntity
    {
        TaskType = TaskType.MultiTimes,
        Name = nameof(GroupLeaderboardManager),
        BeginTime = Context.BeginTime,
        EndTime = Context.EndTime,
        TaskCompleted = LeaderboardCompleted,
    });

    void LeaderboardCompleted()
    {
        if (Context.Status == GroupLeaderBoardStatus.Initialized)
        {
            Log.Info(LogTag, "分组排行榜结束,用户未开启排名,无任何奖励");
            SetStatusOver();
        }
        else if (NeedReloadUserList)
        {
            Log.Info(LogTag, "当前状态为计时结束但是排行榜列表数据太少,数据视为无效");
            SetStatusOver();
        }
        else
        {
            Log.Info(LogTag, "排行榜计时结束");
            Context.Status = GroupLeaderBoardStatus.Completed;
            // If a refresh is already running, this call returns at once, and the running one
            // finds Completed when it finishes.
            RenewData();
        }
    }

    // The device's clock alone would let a player end the competition while in the lead.
    void ConfirmEnd()
    {
        Log.Info(LogTag, "Checking the end against the network time");
        GameController.Instance.GetInternetTime(answer =>
        {
            // Two refreshes can each have asked; only the first answer pays.
            if (Context.Status != GroupLeaderBoardStatus.Completed)
                return;

            // No answer, or a time before EndTime, changes nothing and the status stays Completed.
            // A time equal to EndTime counts as ended.
            if (answer is not { } time)
                Log.Error(LogTag, "获取网络时间失败,无法判断排行榜是否结束");
            else if (FirebaseEntity.ToUtc(time) is var now && now < Context.EndTime)
                Log.Error(LogTag, $"检测到时间存在问题,网络时间:{now.ToDatetimeString()},结束时间:{Context.EndTime.ToDatetimeString()}");
            else
                LeaderboardOver();
        });
    }

    void LeaderboardOver()
    {
        var rank = Context.MyRank;
        Log.Info(LogTag, $"第{Context.StartTimes}轮分组排行榜结束,我的名次:{rank}");
        Report("GroupLeaderBoardOver", $"分组排行榜结束,第{rank}名");
        // Rank 3 takes the third prize, 800 coins; rank 11 is past the ten prizes and gives null.
        if (PrizeOf(rank) is not { } amounts)
        {
            Log.Info(LogTag, "不在指定名次内,无奖励");
            QueueBoard();
            SetStatusOver();
            return;
        }

        Context.HasReward = true;
        var prize = new MultiRewardEntity
        {
            Rewards = new(amounts),
            Title = "GroupLeaderboard",
            SubTitle = amounts.ToStr(","),
            Remark = $"第{rank}名",
        };
        Log.Info(LogTag, "获得奖励:" + prize.SubTitle);
        // The board is queued from the reward popup's callback, so the prize comes first.
        PopupManager.Instance.Enqueue(PageId.GroupLeaderboardRewardPopup, (_, _) => QueueBoard(), prize, rank);
        SetStatusOver();

        // Last, so that the end and the prize owed for it go into the same save.
        PendingRewards.Instance.Hold(prize);
    }

    void SetStatusOver()
    {
        (Context.LastOverLevel, Context.Status) = (Player.PassedLevel, GroupLeaderBoardStatus.Over);
        // Handlers run with Status already Over but HasStart still true.
        OverAction?.Invoke();
        HasStart = false;
    }

    void Report(string subCategory, string remark) =>
        CommHelper.SendEvent(typeof(GroupLeaderboardManager), EventCategory.Feedback, subCategory, $"{Context.StartTimes}", remark);
}
