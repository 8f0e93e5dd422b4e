/*
 * Ties the life of the word grid screen together, from the one-time wiring of events to showing,
 * starting and leaving a level. BeforeShow hides and clears what the last level left, and
 * AfterShow starts RenewUI, which fills the word list and then shows the saved board or creates
 * one. The AnimGamePageUI event starts DelayShow, which reveals the list and the clue and has
 * AfterCreateLayout set up the tutorial and the tools. StopLevelStart undoes a start at whatever
 * point it has reached, and BeforeHide calls it on leaving.
 */
namespace Quillory;

/// <summary>The view of numbered and daily word grids: it joins the board, the word list, the tools and the tutorials.</summary>
public sealed partial class CrushGame : GameBase
{
    const int VideoButtonFromLevel = 5;
    const int FirstRatedCategory = 3;
    const float BannerSeconds = 0.8f;
    const float RevealSeconds = 0.3f;

    public override IGamePlay GamePlay => IsDaily ? Daily : CrushGameNormalHandler.Instance;

    protected override GuideUI Guide => guide;

    protected override string LogTag => nameof(CrushGame);

    static CrushGameDailyPuzzleHandler Daily => CrushGameDailyPuzzleHandler.Instance;

    static ConfigHelper Config => ConfigHelper.Instance;

    static GameController Controller => GameController.Instance;

    /// <summary>
    /// Every mode other than Normal counts as daily, and this choice decides which handler GamePlay
    /// returns.
    /// </summary>
    bool IsDaily => CurrentPlayMode != PlayMode.Normal;

    LevelSaveData Progress => CurrentLevel.levelSaveData;

    Rect[] ClueArea => levelHint.Node.ActiveInHierarchy ? [levelHint.Node.CanvasRect] : [];

    public override void Initial()
    {
        base.Initial();
        // Both handlers get this view, as the same screen serves numbered and daily levels and
        // GamePlay switches between them.
        CrushGameNormalHandler.Instance.GameView = Daily.GameView = this;
        // Passed as a function, so the areas are measured when the guide asks for them and follow
        // the current tiles, slots and clue.
        guide.Board = new(boardContainer, () => [.. gridHandler.LetterAreas, .. wordListHandler.SlotAreas, .. ClueArea]);
        shuffleTool.AddListener(() => UseShuffleTool(isAutoTrigger: false));
        lettersHintTool.AddListener(UseLettersHint);
        searchTool.AddListener(UseSearchTool);

        OnScreen(EventId.StopGamePlayPageRenewUI, _ => StopLevelStart());
        OnScreen(EventId.FadeOutLevelBeginHint, _ => levelBeginHintContainer.SetActive(false));
        OnScreen(EventId.AnimGamePageUI, _ => StartRoutine(DelayShow()));
        OnScreen(EventId.QuestProgressChanged, args => PlayQuestAddProgressAnim(args.Arg(0, "")));
        OnScreen(EventId.AppPauseContinue, args => OnAppPauseContinue(args.Arg<bool>(0)));
        // Subscribed directly and not through OnScreen, so it can also arrive off screen;
        // OnCompetitionOver does its own test of the cup.
        GroupLeaderboardManager.Instance.OverAction += OnCompetitionOver;
    }

    /// <summary>
    /// The place for subscriptions that must happen once: in BeforeShow they would pile up, and
    /// each traced word would be handled several times.
    /// </summary>
    public override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        foreach (var (type, button, price) in Tools)
            button.Initial(price, Player.GetFreeToolTimes(type));
        gridHandler.OnSelectedWordChanged += selectedWordHandler.SetSelectedLetters;
        gridHandler.OnWordSelected += OnWordSelected;
    }

    public override void BeforeShow()
    {
        base.BeforeShow();
        ToolsButtonHideAnim();
        PrepareTopBar();
        // Locked for the first daily puzzle, until StartTutorial unlocks it.
        backBtn.Interactable = !IsFirstDailyPuzzle;
        selectedWordHandler.Clear();
        gridHandler.Clear(fromShuffle: false);
        (levelHint.Node.Active, wordListHandler.Node.Alpha, shelf.Node.Alpha) = (false, 0, 0);
    }

    /// <summary>
    /// StopLevelStart goes first, so that no routine of the level puts anything back on the board
    /// while the guide, the particles, the pool and the flights are cleared.
    /// </summary>
    public override void BeforeHide()
    {
        base.BeforeHide();
        StopLevelStart();
        ClearGuide();
        gridHandler.SetAllTileParticleDown();
        wordListHandler.SetAllLetterHintParticleDown();
        dailyPuzzleGuidePool.ReturnAllObjectsToPool();
        letterFlights.Clear();
        animationContainer.DestroyChildren();
    }

    protected override void AfterShow()
    {
        base.AfterShow();

        // Known before the board is there, as the interstitial that may follow at once must spare a tutorial.
        CurrentGameMode = IsFirstDailyPuzzle || HasLevelGuide ? GameMode.Guid : GameMode.Normal;
        StartRoutine(RenewUI());
    }

    /// <summary>
    /// The video button needs the tools to be fully faded in: an alpha of 0.9995 passes and 0.5
    /// does not, so it stays away during the fade and while the tools are hidden.
    /// </summary>
    protected override bool EnableShowWatchAdButton() =>
        Player.PassedLevel >= VideoButtonFromLevel && MathF.Abs(toolButtonsContainer.Alpha - 1) <= 0.001f;

    /// <summary>
    /// True at the first level, index 0, of every odd category from 3 on: 3, 5, 7 and so on, but
    /// not 1 or 4.
    /// </summary>
    protected override bool EnableShowRate() =>
        !IsDaily && CurrentLevel.levelData is { LevelIndex: 0, CategoryNumber: >= FirstRatedCategory and var number } && number % 2 == 1;

    protected override void AfterBack()
    {
        base.AfterBack();
        if (IsDaily && Controller.Lineup.HasMapAndCalendar)
            PopupManager.Instance.Show(PageId.DailyPuzzleMainPopup);
    }

    protected override void AfterSynachronizedData() => FollowCloudProgress(CrushGameNormalHandler.Instance, Daily);

    /// <summary>
    /// Longer clues get smaller type: 27 characters give 60, 28 give 50, 42 give 40 and 43 give 30.
    /// </summary>
    static float HintFontSize(string hint) => hint.Length switch { < 28 => 60, < 35 => 50, < 43 => 40, _ => 30 };

    /// <summary>
    /// Events that arrive while the view is off screen are dropped, not kept for later, so a
    /// handler must not rely on having seen every one.
    /// </summary>
    void OnScreen(string eventId, Action<object?[]> handler) => EventManager.Instance.RegisterEventHandler(eventId, args =>
    {
        if (IsOnScreen)
            handler(args);
    });

    IEnumerator<Wait> RenewUI()
    {
        CommHelper.PlayAudio(ResPath.GameBeginAudio);
        levelBeginHintContainer.SetActive(true);
        wordListHandler.Setup(CurrentLevel);
        // The list is laid out at scale 0 and stays unseen until DelayShow grows it and fades it
        // in.
        wordListHandler.Scaled(0);
        FillGuideWordCells();
        yield return Wait.Seconds(BannerSeconds);

        // Progress that was restored with every word found has no board to show, and is completing by itself.
        if (CurrentLevel.CheckCompleted())
            yield break;
        // A saved board is shown as it was left; only a level without one gets a new board.
        if (Progress.boardData is { } saved)
            ShowBoard(saved);
        else
            CreateInitialBoardData();
    }

    IEnumerator<Wait> DelayShow()
    {
        gridHandler.SetAllTileInteractable(true);
        yield return Wait.EndOfFrame;

        wordListHandler.ScaleTo(1, RevealSeconds, Ease.OutBack);
        wordListHandler.FadeTo(1, RevealSeconds);
        topBarLevelText.Text = IsDaily
            ? $"{Daily.CurrentDate.Day} {CommHelper.GetMonthShortName(Daily.CurrentDate.Month)}"
            : $"LEVEL {CurrentLevel.CurrentLevelNumber}";
        topBarLevelText.SetShown(true);
        (levelHintText.Text, levelHintText.FontSize) = (CurrentLevel.levelData.Hint, HintFontSize(CurrentLevel.levelData.Hint));
        // Daily puzzles show no clue line, which also takes it out of ClueArea.
        levelHint.SetShown(!IsDaily);
        AfterCreateLayout();

        // The level may have been left while its board was being renewed.
        RenewBoardIfStuck();
    }

    void AfterCreateLayout()
    {
        // Goes first because it sets CurrentGameMode, which the start popup below depends on, and
        // because a tool's tutorial may give a free use, which ShowUnlockedTools then counts.
        StartTutorial();
        ToolButtons.ForEach(tool => tool.Scaled(1));
        ShowUnlockedTools();
        bonusWordsButton.SetActive(Player.GuidContext.HasFoundExtraWords);
        ToolButtonShowAnim();
        bonusWordsButton.SetHeaderStatus(IsReplayOrDaily);
        bonusWordsButton.Renew(IsReplayOrDaily, true);
        if (!IsDaily && CurrentGameMode == GameMode.Normal)
            ScheduleStartPopup();
        EventManager.Instance.SendEvent(EventId.StartLevel, CurrentLevel);
    }

    /// <summary>
    /// Stopping the routines alone is not enough: board creation, tweens and falling tiles are
    /// halted one by one. The list returns to scale 0 and alpha 0, from which the next start can
    /// reveal it again.
    /// </summary>
    void StopLevelStart()
    {
        StopAllRoutines();
        BoardCreator.Abort();
        wordListHandler.KillTweens();
        wordListHandler.Scaled(0).Faded(0);
        ToolsButtonHideAnim();
        gridHandler.StopAllTilesFallAnim();
    }

    void OnAppPauseContinue(bool paused)
    {
        // Only the return to the app needs work: the tiles are resumed and a half-traced word is
        // faded out at once.
        if (paused)
            return;
        gridHandler.PauseResumeTiles();
        selectedWordHandler.FadeOut(0);
    }
}
