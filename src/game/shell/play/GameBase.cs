namespace Quillory;

/// <summary>
/// What all game views share: the course of a level, the run of correct words, the common buttons and their guides,
/// and the adverts between levels. The game screen calls <see cref="Initial"/> and <see cref="BeforeFirstShow"/> once,
/// and for each level <see cref="StartLevel"/>, <see cref="BeforeShow"/>, <see cref="Show"/> and <see cref="BeforeHide"/>.
/// </summary>
public abstract partial class GameBase : UIVellBehaviour, ILevelView
{
    readonly PlayClock playClock = new();

    public string Id => PageId.GamePage;

    public abstract IGamePlay GamePlay { get; }

    /// <summary>The level in play. A view that has not started a level may have none: ask <see cref="GamePlay"/> then.</summary>
    public ActiveLevel CurrentLevel => GamePlay.CurrentActiveLevel ?? throw new InvalidOperationException("No level is in play.");

    public PlayMode CurrentPlayMode { get; set; }

    public GameMode CurrentGameMode { get; set; }

    /// <summary>Set by a completion that needs a longer pause before the next page.</summary>
    public bool DelaySceneChange { get; set; }

    /// <summary>Handlers of the change still read the old state here.</summary>
    public GameState GameState
    {
        get;
        set
        {
            if (field == value)
                return;
            Log.Info(LogTag, $"游戏状态:{field}-->{value}");
            EventManager.Instance.SendEvent(EventId.GameStateChanged, field, value);
            field = value;
        }
    }

    protected abstract GuideUI Guide { get; }

    protected virtual string LogTag => "GamePageBase";

    /// <summary>False from <see cref="BeforeShow"/> until <see cref="AfterShow"/>.</summary>
    protected bool HasStart { get; set; }

    protected static UserInfo Player => UserInfo.Instance;

    /// <summary>Every view hears every event; this tells the one that the player sees.</summary>
    protected bool IsOnScreen => Node.ActiveInHierarchy;

    public virtual void Initial()
    {
        playClock.Clear();
        BindToolButtons();
        backBtn.AddListener(AfterBack);

        var events = EventManager.Instance;
        events.RegisterEventHandler(EventId.AdjustForAd, _ => needAdjustPostion = true);
        events.RegisterEventHandler(EventId.SynchronizedData, _ => AfterSynachronizedData());
        events.RegisterEventHandler(EventId.FreeToolTimesChanged, args => OnStockChanged(args.Arg(0, ""), args.Arg<int>(1)));
        FollowAdverts();
    }

    public virtual void BeforeFirstShow()
    {
        PrepareToolButtons();
        selectedWordHandler.Initialize();
        LiftOnTallScreen();
    }

    /// <param name="levelData">Null for the source's next level.</param>
    /// <param name="playMode">Decides which source serves the level.</param>
    /// <param name="source">The page that asked.</param>
    public void StartLevel(LevelData? levelData, PlayMode playMode, string? source)
    {
        GameState = GameState.Playing;
        CurrentPlayMode = playMode;
        CurrentContinueSelectCorrectWord = 0;
        MaxContinueSelectCorrectWord = 0;

        var level = GamePlay.GetActiveLevel(
            levelData ?? GamePlay.GetNextLevel() ?? throw new InvalidOperationException("There is no level to play."));
        level.levelSaveData.StartTimes = Balance.Add(level.levelSaveData.StartTimes, 1);
        GamePlay.BeforePlay(level);
        StartCountdown(level);
        Report(EventCategory.StartPlay, level, $"开始关卡[{level.CurrentLevelNumber}]",
            ("Source", source), ("IsFirstPlay", !level.IsCompleted), ("Times", level.StartTimes));
    }

    public virtual void BeforeShow()
    {
        HasStart = false;
        Node.Active = true;
        MaxContinueErrorTimes = 0;
        if (needAdjustPostion && !hasAdjustPostion)
            CheckIsNeedAdjustLayout();
        ClearGuide();
        topBarLevelText.SetShown(false);
        backBtn.Interactable = true;
        (topButtonContainer.Alpha, topButtonContainer.BlocksInput) = (1, true);
    }

    /// <param name="back">The screen is only coming out from under a popup.</param>
    public void Show(bool back)
    {
        if (back)
        {
            Log.Info(LogTag, "返回游戏页面");
            return;
        }

        var words = string.Join(",", CurrentLevel.levelData.Words.Select(word => word.Word));
        Log.DebugLog(LogTag, $"关卡{CurrentLevel.CurrentLevelNumber},单词:{words}");
        interstitialAdLevel++;
        if (EnableGuidRate())
        {
            Log.DebugLog(LogTag, "提示评分");
            PopupManager.Instance.Show(PageId.RatePopup, (_, _) => AfterShow(), ConfigHelper.Instance.EnableInAppRate);
            return;
        }

        AfterShow();
        ShowInterstitialIfDue();
    }

    public virtual void BeforeHide()
    {
        if (GameState == GameState.Playing)
            GameState = GameState.None;
        StopCountdown(CurrentLevel, false);
        DelaySceneChange = false;
        watchAd.SetActive(false, true);
        bonusWordsButton.SetParticleDown();
        GamePlay.BackupMaxLevelPlayData();
        ShowMask(false);
    }

    /// <param name="level">The level whose words have all been found.</param>
    /// <param name="isFromSelect">The player swiped the last word; false when a hint completed it.</param>
    public void CompleteLevel(ActiveLevel level, bool isFromSelect)
    {
        var (isFirst, bonusWords, score) = (!level.IsCompleted, level.levelSaveData.FoundBonusWords.Count, level.CurrentScores);
        level.IsCompleted = true;
        GameState = GameState.End;
        if (isFirst && score > 0)
        {
            GameController.Instance.GiveScore(score);
            EventManager.Instance.SendEvent(EventId.GainScore, score);
        }

        StartCoroutine(CompleteLevelCore(level, isFirst, isFromSelect));
        var playTime = (int)MathF.Round(StopCountdown(level, true));
        Report(EventCategory.EndPlay, level, $"完成关卡[{level.CurrentLevelNumber}]",
            ("RewardScore", score), ("IsFirstPlay", $"{isFirst}"), ("BounsWordsCount", bonusWords), ("PlayTime", playTime));
    }

    public void StartCountdown(ActiveLevel level) => playClock.Start(level, LogTag);

    /// <returns>The seconds spent in the level over all visits.</returns>
    public float StopCountdown(ActiveLevel level, bool levelCompleted) => playClock.Stop(level, levelCompleted, LogTag);

    /// <summary>Category and mode of a level that is being played for the first time; null for any other.</summary>
    public string? GetExtraPlayTimeLevelType()
    {
        var isNew = GamePlay switch
        {
            CrossGameNormalHandler => CurrentLevel.CurrentLevelNumber > Player.PassedLevel,
            CrossGameDailyPuzzleHandler daily => ((Player.NetDate ?? CommHelper.Today) - daily.CurrentDate).Days == 0,
            QuotesGameHandler => CurrentLevel.CurrentLevelNumber > Player.PassedQuoteLevelNum,
            _ => false,
        };
        return isNew ? $"{GamePlay.Category}{GamePlay.Mode}" : null;
    }

    /// <summary>Cloud progress has replaced the local one.</summary>
    protected abstract void AfterSynachronizedData();

    /// <summary>For a mode that counts the passed level: a level in play that the cloud has passed becomes a replay.</summary>
    protected void FollowCloudProgress(IGamePlay normal, IDailyGamePlay daily)
    {
        if (GameState != GameState.Playing)
        {
            normal.SetNextLevelIndices();
        }
        else if (normal.CurrentActiveLevel is { } level && Player.PassedLevel >= level.CurrentLevelNumber)
        {
            Log.Info(LogTag, "置当前关卡状态为已完成");
            level.IsCompleted = true;
        }

        if (daily.IsInitialized && Player.NetDate == daily.CurrentDate)
            daily.ReInitial(daily.CurrentDate);
    }

    /// <summary>
    /// The mode's completion: it calls <see cref="RecordCompletion"/> and <see cref="AfterLevelCompleted"/>, and ends by
    /// opening the next page.
    /// </summary>
    protected abstract IEnumerator<Wait> CompleteLevelCore(ActiveLevel level, bool isFirstCompleted, bool isFromSelect);

    /// <summary>The level can be laid out; the rating popup, if there was one, has closed.</summary>
    protected virtual void AfterShow() => HasStart = true;

    protected virtual bool EnableShowRate() => true;

    protected virtual void AfterBack() => ScreenManager.Instance.Show(PageId.HomePage);

    /// <summary>
    /// Has the level source note the completion, then sends the progress, so that the record sent holds all that the
    /// completion changed: the day's stars as well as the level, the quote and the score.
    /// </summary>
    protected void RecordCompletion(ActiveLevel level)
    {
        GamePlay.PlayOver(level);
        UploadProgress();
    }

    protected virtual void AfterLevelCompleted(ActiveLevel level, bool isFirstPlay)
    {
        (TipWatchAdCurrent, TipWatchAdCurrentSum) = (0, 0);
        UIController.Instance.DisableTopButton(true);
        topButtonContainer.BlocksInput = false;
        EventManager.Instance.SendEvent(EventId.LevelCompelted, level, isFirstPlay);
    }

    // The level is laid out only when the popup closes, so a popup that cannot open must not be waited for.
    bool EnableGuidRate() => Player.RateStar == 0 && CurrentLevel.StartTimes <= 1 && EnableShowRate()
        && PopupManager.Instance.GetPopupById(PageId.RatePopup) is { IsActive: false };

    void UploadProgress()
    {
        if (Player.CheckUserData)
        {
            FireBaseManager.Instance.UpdateGameData(Player.ToFirebaseEntity());
            return;
        }

        Log.Warn(LogTag, "没有完成数据检查,无法同步数据到云端");
        FireBaseManager.Instance.CheckMyInfo();
    }

    void Report(EventCategory category, ActiveLevel level, string remark, params (string, object?)[] details) =>
        CommHelper.SendEvent(GetType(), category, $"{level.PlayMode}", $"{level.GameCategory}", remark,
            [("CurrentLevel", level.CurrentLevelNumber), .. details]);
}
