namespace Quillory;

/// <summary>The prize wheel. Each spin is paid for with a video, and a local day has only so many.</summary>
public sealed partial class LotteryPopup : Popup, ISaveable
{
    const string LogTag = nameof(LotteryPopup);
    const float FullTurns = 1440;
    const float SpinSeconds = 2;
    const float PrizeDelay = 2.2f;

    DateTime lastSaveDate;
    DayCounts spinsByDay = new();
    bool isSpinning;
    Routine? spin;

    public override string Id => PageId.LotteryPopup;

    public string SaveId => nameof(LotteryPopup);

    /// <summary>The spins still allowed today.</summary>
    public int LotteryTimes
    {
        get;
        private set
        {
            field = value;
            spinsLeftText.Text = value == 1 ? "1 spin left today" : $"{value} spins left today";
        }
    }

    /// <summary>The spins paid for and not yet played; the hub is lit while there is one.</summary>
    public int AvailableTimes
    {
        get;
        private set
        {
            Log.Info(LogTag, $"可用抽奖次数:{field}-->{value}");
            field = value;
            LightHub(value > 0);
        }
    }

    static int MaxTimes => ConfigHelper.Instance.MaxLotteryTimesPerDay;

    public override void Initialize()
    {
        base.Initialize();
        SaveManager.Instance.Register(this);
        spinButton.AddListener(WatchVideo);
        firstStep.Initial(NewUserGuid);
        ReadCounters();
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        lotteryTrans.Node.Rotation = 0;
        Node.BlocksInput = true;
        RenewWatcAdButton(hide: LotteryTimes <= 0);
        StartGuideOnce();
    }

    // Taken away in the middle of a spin, as by a change of account, the wheel must not go on to show the prize, which
    // is held already and paid to whoever earned it: the spin has been played.
    public override void BeforeHide()
    {
        base.BeforeHide();
        if (!isSpinning)
            return;
        StopRoutine(spin);
        isSpinning = false;
        AvailableTimes--;
    }

    // A spin under way has its prize held already, so it is saved as played. The spins of each day are kept by day, and
    // the day's own keys stay as they were for what reads them.
    public Dictionary<string, object?> GetSaveData()
    {
        spinsByDay[lastSaveDate] = MaxTimes - LotteryTimes;
        return new()
        {
            ["LastSaveDate"] = lastSaveDate.ToDateString(),
            ["LotteryTimes"] = LotteryTimes,
            ["AvailableTimes"] = AvailableTimes - (isSpinning ? 1 : 0),
            ["SpinsByDay"] = spinsByDay.ToSave(lastSaveDate),
        };
    }

    public void RewardByWatachVideo(RewardInfo? reward)
    {
        if (reward is null)
        {
            RenewWatcAdButton(false);
            return;
        }

        AvailableTimes++;
        LotteryTimes--;
        CommHelper.SendEvent(GetType(), EventCategory.Feedback, "Lottery", $"{LotteryTimes}", "抽奖");
        Lottery();

        // Asking for a video makes the networks load the next one.
        if (LotteryTimes > 0)
            MobileAdsHelper.Instance.EnableShowRewardAd();
        else
            RenewWatcAdButton(true);
    }

    // A start on another day, as with a clock that ran ahead, reads and writes that day's spins and leaves today's alone.
    void ReadCounters()
    {
        var section = SaveManager.Instance.LoadSave(this);
        var today = CommHelper.LocalToday;
        spinsByDay = DayCounts.Read(section?.GetValueOrDefault("SpinsByDay"), MaxTimes);
        var saved = section.Parse("LastSaveDate", DateTime.MinValue).Date;
        if (section?.ContainsKey("LastSaveDate") is true)
            Log.Info(LogTag, "上次保存日期:" + saved.ToDateString());
        // A save that kept only its last day tells that day's spins.
        if (section?.ContainsKey("SpinsByDay") is false && section.ContainsKey("LastSaveDate"))
            spinsByDay[saved] = MaxTimes - Balance.Valid(section.Parse("LotteryTimes", 0), MaxTimes);

        lastSaveDate = today;
        LotteryTimes = MaxTimes - spinsByDay[today];
        AvailableTimes = saved == today ? Balance.Valid(section.Parse("AvailableTimes", 0), MaxTimes) : 0;
        if (saved != today)
            Log.Info(LogTag, "需要重置非今天数据");
        Log.Info(LogTag, $"剩余次数:{LotteryTimes},可用次数:{AvailableTimes}");
    }

    // Hiding the spin button is what keeps the daily limit.
    void RenewWatcAdButton(bool hide)
    {
        normalMode.SetShown(!hide);
        countingMode.SetShown(hide && LotteryTimes > 0);
        endMode.SetShown(hide && LotteryTimes <= 0);
    }

    void WatchVideo()
    {
        HideGuide();
        CommHelper.WatchRewardAd(Id, false, new() { Source = Id, RewardType = "Lottery", RewardAmount = 1 }, RewardByWatachVideo);
    }

    void Lottery()
    {
        if (AvailableTimes <= 0)
        {
            MsgBox.Toast(ComeBack);
            return;
        }

        try
        {
            var prize = LotteryPrize.GenerateReward(UserInfo.Instance, isFirstTimeInToday: LotteryTimes == MaxTimes);
            (isSpinning, Node.BlocksInput) = (true, false);
            var reward = PendingRewards.Instance.Hold(new SingRewardEntity
            {
                Title = "Lottery",
                RewardType = prize.Kind,
                RewardQuantity = prize.Amount,
                Remark = "抽奖奖励",
                CollectAction = () => Node.BlocksInput = true,
            });
            spin = StartRoutine(PlayAnim(prize, reward));
        }
        catch (Exception error)
        {
            EventLog.Instance.ReportException(LogTag, "抽奖", error);
        }
    }

    IEnumerator<Wait> PlayAnim(LotteryPrize prize, SingRewardEntity reward)
    {
        Log.Info(LogTag, $"下标:{prize.Sector},角度:{prize.Angle}");
        lotteryTrans.Node.Rotation %= 360;
        lotteryTrans.RotateTo(-(prize.Angle + FullTurns), SpinSeconds, Ease.InOutQuart);
        yield return Wait.Seconds(PrizeDelay);

        isSpinning = false;
        AvailableTimes--;
        CommHelper.PlayAudio(ResPath.GetRewardAudio);
        PopupManager.Instance.Show(PageId.CollectSingleRewardPopup, reward);
    }
}
