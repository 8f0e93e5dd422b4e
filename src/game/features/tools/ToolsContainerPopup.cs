namespace Quillory;

/// <summary>
/// Where every reward enters the inventory. It credits at once, then shows the icons flying into their counters.
/// Input: a <see cref="CollectRewardContext"/> and, if wanted, an action to run when the collection is over.
/// </summary>
public sealed partial class ToolsContainerPopup : Popup
{
    const string LogTag = nameof(ToolsContainerPopup);
    const float SpreadSeconds = 0.3f;
    const float FlightDelay = 0.35f;
    const float FlightSeconds = 0.55f;
    const float FlightStagger = 0.05f;
    const float LandingTime = FlightDelay + FlightSeconds;
    const float CountInterval = 0.05f;
    const float ShowSeconds = 1.5f;
    const float SlideInSeconds = 0.25f;
    const int MostCoinSounds = 3;

    static readonly Vector2[] PosBiasTemplate =
    [
        new(55, 10), new(100, 5), new(-50, 50), new(160, -43), new(-15, -30),
        new(-110, -50), new(68, -60), new(-60, -60), new(0, -70),
    ];

    Action? sendEarly;

    public override string Id => PageId.ToolsContainerPopup;
    public override bool HideActiveScreen => false;
    public override bool BlockInQueue => false;
    public override bool EnableRepeatInQueue => true;
    public override bool HasBackdrop => false;

    public override void Initialize()
    {
        base.Initialize();
        PopupManager.Instance.Entering += popup =>
        {
            if (popup == this)
                SlideIn();
        };
    }

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        Log.Info(LogTag, "收集奖励...");
        foreach (var kind in RewardItemUI.Kinds)
            ShowCount(kind, UserInfo.Instance.GetFreeToolTimes(kind));

        // Started first, so that the popup closes whatever becomes of the collection. One that credited nothing is only
        // reported.
        object?[]? credited = null;
        Delay(ShowSeconds, () =>
        {
            var input = credited;
            credited = null;
            Hide(false);
            if (input is not null)
                Complete(input);
        });
        sendEarly = () =>
        {
            if (credited is null)
                return;
            credited = null;
            SendProgress();
        };
        if (Collect(inData, "收集奖励", Animate))
            credited = inData;
    }

    // Taken away before its time, as when another account signs in, it still sends what it credited while the record
    // is that of the player who earned it; what was to follow no longer applies.
    public override void BeforeHide()
    {
        base.BeforeHide();
        var send = sendEarly;
        sendEarly = null;
        send?.Invoke();
        Log.DebugLog(LogTag, "收集奖励完成");
    }

    /// <summary>A reward that arrives during another's flight is credited without one.</summary>
    public override void ProcessWhenFailedDisplay(object?[] parameters)
    {
        Log.Warn(LogTag, "弹窗无法展示,直接收集奖励");
        if (Collect(parameters, "直接收集奖励", _ => GameController.Instance.RenewCoinToUI(false)))
            Complete(parameters);
    }

    // From above the canvas, so that the sheet is never seen translucent over what it covers. The icons in flight stay
    // where they are, as they are not the sheet's.
    void SlideIn()
    {
        sheet.Node.Y = SheetY + SlideHeight;
        sheet.MoveYTo(SheetY, SlideInSeconds);
    }

    /// <summary>Where the icons of so many items spread to before they fly: one each up to five, and nine for more.</summary>
    static Vector2[] Spread(int quantity) => quantity switch
    {
        <= 0 => [],
        2 => PosBiasTemplate[6..8],
        <= 5 => PosBiasTemplate[^quantity..],
        _ => PosBiasTemplate,
    };

    /// <returns>Whether the reward was credited, which a failure of the show after it does not undo.</returns>
    static bool Collect(object?[] input, string failure, Action<CollectRewardContext> present)
    {
        var isCredited = false;
        try
        {
            var context = input.Arg<CollectRewardContext>(0) ?? throw new ArgumentException("There is no reward to collect.");
            PendingRewards.Instance.Credit(context);
            isCredited = true;
            if (context.Rewards.Keys.Any(kind => kind != RewardType.Coin))
                CommHelper.PlayAudio(ResPath.CollectTool);
            present(context);
        }
        catch (Exception e)
        {
            EventLog.Instance.ReportException(LogTag, failure, e);
        }

        return isCredited;
    }

    static void Complete(object?[] input)
    {
        EngineLog.Guard(input.Arg<Action>(1), static completed => completed?.Invoke());
        SendProgress();
    }

    static void SendProgress()
    {
        SaveManager.Instance.Save();
        if (UserInfo.Instance.CheckUserData)
            FireBaseManager.Instance.UpdateGameData(UserInfo.Instance.ToFirebaseEntity());
        else
            Log.Warn(LogTag, "没有完成数据检查,无法同步数据到云端");
    }

    static IEnumerator<Wait> LandCoins(int coins)
    {
        CommHelper.PlayAudio(ResPath.CollectCoinAudio);
        yield return Wait.Seconds(LandingTime);
        GameController.Instance.RenewCoinToUI(false);
        for (var i = 0; i < Math.Min(MostCoinSounds, coins); i++)
        {
            CommHelper.PlayAudio(ResPath.CoinWord);
            yield return Wait.Seconds(ConfigHelper.Instance.RepeatPlayAudioInterval);
        }
    }

    void Animate(CollectRewardContext context)
    {
        if (context.Rewards.GetValueOrDefault(RewardType.Coin) is { RewardQuantity: > 0 } coins)
            Routines.Start(LandCoins(coins.RewardQuantity));
        iconPool.ReturnAllObjectsToPool();
        Stage.UpdateLayout();
        foreach (var (kind, reward) in context.Rewards)
            CollectRewardAnim(kind, reward);
    }

    void CollectRewardAnim(string kind, RewardEntity reward)
    {
        if (rewardItems.GetAnimTransform(kind) is not { } counter)
            return;

        var total = UserInfo.Instance.GetFreeToolTimes(kind);
        StartRoutine(DisplayToolNumber(kind, total - reward.RewardQuantity, total));
        if (reward.CollectAnimTrans is not { } origin)
        {
            Log.Error(LogTag, $"{kind} Transform Is Null");
            return;
        }

        foreach (var (index, offset) in Spread(reward.RewardQuantity).Index())
        {
            var icon = iconPool.GetObject<Image>(flights);
            icon.Sprite = RewardItemUI.IconOf(kind);
            icon.Node.CanvasPosition = origin.CanvasRect.Center;
            icon.MoveTo(icon.Node.Position + offset, SpreadSeconds, Ease.OutBack);
            icon.MoveWorldTo(counter.WorldPosition, FlightSeconds).Delay(FlightDelay + FlightStagger * index)
                .OnComplete(() => icon.SetShown(false));
        }
    }

    IEnumerator<Wait> DisplayToolNumber(string kind, int from, int to)
    {
        yield return Wait.Seconds(LandingTime);
        foreach (var count in CoinController.CountUp(from, to))
        {
            ShowCount(kind, count);
            yield return Wait.Seconds(CountInterval);
        }
    }

    void ShowCount(string kind, int count)
    {
        if (rewardItems.GetText(kind) is { } text)
            (text.Text, text.FontSize) = ($"{count}", count < 10_000 ? CountSize : LongCountSize);
    }
}
