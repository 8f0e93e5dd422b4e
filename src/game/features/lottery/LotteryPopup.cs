namespace Quillory;

/// <summary>The prize wheel. Each spin is paid for with a video, and a local day has only so many.</summary>
public sealed partial class LotteryPopup : Popup, ISaveable
{
    const string LogTag = nameof(LotteryPopup);
    const float FullTurns = 1440;
    const float SpinSeconds = 2;
    const float PrizeDelay = 2.2f;

    DateTime lastSaveDate;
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

    // A spin under way has its prize held already, so it is saved as played.
    public Dictionary<string, object?> GetSaveData() => new()
    {
        ["LastSaveDate"] = lastSaveDate.ToDateString(),
        ["LotteryTimes"] = LotteryTimes,
        ["AvailableTimes"] = AvailableTimes - (isSpinning ? 1 : 0),
    };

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

    void ReadCounters()
    {
        var section = SaveManager.Instance.LoadSave(this);
        (LotteryTimes, AvailableTimes, lastSaveDate) = (MaxTimes, 0, CommHelper.LocalToday);
        if (section?.ContainsKey("LastSaveDate") is true)
        {
            // A day saved ahead counts as today, so that its spins are not had again.
            var saved = SavedTimes.Instance.AtMost("LotteryDay", section.Parse("LastSaveDate", DateTime.MinValue),
                CommHelper.LocalToday);
            Log.Info(LogTag, "上次保存日期:" + saved.ToDateString());
            if ((CommHelper.LocalToday - saved).TotalDays < 1)
                (LotteryTimes, AvailableTimes, lastSaveDate) = (Balance.Valid(section.Parse("LotteryTimes", 0), MaxTimes),
                    Balance.Valid(section.Parse("AvailableTimes", 0), MaxTimes), saved);
            else
                Log.Info(LogTag, "需要重置非今天数据");
        }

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
