/*
 * Drives a crossword from opening to leaving. Initial and BeforeFirstShow wire events, buttons and
 * the wheel; BeforeShow then clears what the last level left, AfterShow builds board and wheel,
 * and AfterCreateLayout starts the tutorial, tools, star or bees. BeforeHide settles what is still
 * owed to the player before it stops the animations. IsDaily picks the handler and many of the
 * branches, and HasStart tells whether the level is in play.
 */
namespace Quillory;

/// <summary>The view of numbered and daily crosswords: it joins the board, the wheel, the tools and the tutorials.</summary>
public sealed partial class CrossGame : WheelGame
{
    const int VideoButtonAfterLevel = 4;
    const int FirstRatedCategory = 5;

    /// <summary>Letters of hints and bees that are paid for but still on their way.</summary>
    readonly Promises reveals = new();

    public override IGamePlay GamePlay => IsDaily ? Daily : CrossGameNormalHandler.Instance;

    protected override GuideUI Guide => guide;

    protected override string LogTag => nameof(CrossGame);

    static CrossGameDailyPuzzleHandler Daily => CrossGameDailyPuzzleHandler.Instance;

    bool IsDaily => CurrentPlayMode == PlayMode.DailyChallenge;

    List<WordData> Words => CurrentLevel.levelData.Words;

    // Where each cell rests, also while it grows in.
    List<Rect> CellAreas =>
        GuideAreas.Of(wordBoardGrid.Cells, cell => cell.Node.ActiveInHierarchy, cell => (cell.Node.Parent ?? cell.Node).CanvasRect);

    public override void Initial()
    {
        base.Initial();
        // Both handlers get this view, as the same screen serves numbered and daily levels.
        CrossGameNormalHandler.Instance.GameView = Daily.GameView = this;
        // Passed as functions, so the guide gets the areas as they are when it asks, not as they
        // were at start-up.
        guide.KeepsClearOf = () => letterWheel.LetterAreas;
        guide.Board = new(wordBoardGrid.Node, () => CellAreas);
        BindTools();
        FollowInterstitials();

        var events = EventManager.Instance;
        events.RegisterEventHandler(EventId.StopGamePlayPageRenewUI, _ => toolButtonsContainer.KillTweens(only: Tweened.Alpha));
        events.RegisterEventHandler(EventId.FadeOutLevelBeginHint, _ => levelBeginHintContainer.SetActive(false));
        events.RegisterEventHandler(EventId.QuestProgressChanged, args => OnQuestProgress(args.Arg<string>(0)));
        // CollectStar later sends SetNextStar, and the next handler takes the collected cell as
        // the one to exclude.
        events.RegisterEventHandler(EventId.HintStar, args => CollectStar(args.Arg<WordBoardCell>(0)));
        events.RegisterEventHandler(EventId.SetNextStar, args => SelectPositionToSetStar(args.Arg<WordBoardCell>(0)));
        events.RegisterEventHandler(EventId.FindWordAnim,
            args => OnFindWordAnim(args.Arg<WordBoardCell>(0), args.Arg<int>(1), args.Arg<Action>(2)));
    }

    public override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        PrepareTools();
        wordBoardGrid.Initialize();
        wordBoardGrid.OnWordBoardCellClicked += OnWordGridCellClicked;
        // A press hides the word guide and a release brings it back; both do nothing outside the
        // guided lessons.
        letterWheel.OnPointDown += PauseTutorial;
        letterWheel.OnPointUp += _ => ResumeTutorial();
    }

    public override void BeforeShow()
    {
        base.BeforeShow();
        PrepareTopBar();
        RenewBonusWordsButton();
        // Progress made since the last show may have unlocked the tool. ResetToolButtonUI further
        // down hides the buttons again until the level is laid out.
        RenewMultiHintButtonStatus();

        // A rating popup may come first, and nothing of the last level must show behind it.
        ResetToolButtonUI();
        wordBoardGrid.Clear();
        letterWheelContainer.Scaled(0);
    }

    public override void BeforeHide()
    {
        // Settling must come first: stopping the routines would otherwise cut off letters and
        // prizes that are still on their way.
        SettleUp();
        StopAnimations();
        base.BeforeHide();
        bottomCotainer.BlocksInput = true;
    }

    public void SetLetterWheelEnable(bool enable) => letterWheelContainer.Node.BlocksInput = enable;

    protected override void AfterShow()
    {
        base.AfterShow();
        CommHelper.PlayAudio(ResPath.GameBeginAudio);
        // The board needs its cells before SetNormal styles the words and AfterCreateLayout places
        // guides, stars or bees on them.
        wordBoardGrid.Setup(CurrentLevel);
        letterWheel.Setup(CurrentLevel, CurrentLevel.levelData.Letters, false);
        SetLetterWheelEnable(true);
        wordBoardGrid.SetNormal(Words);
        AfterCreateLayout();
    }

    /// <summary>
    /// Unless the player's flag is set, the button needs more than four passed levels, so it first
    /// shows with the fifth.
    /// </summary>
    protected override bool EnableShowWatchAdButton() =>
        Player.GuidContext.ShowWatchAdInPlayPage || Player.PassedLevel > VideoButtonAfterLevel;

    /// <summary>
    /// Asks on the first level of every second category from the fifth on: 5 and 7 pass, while 3 is
    /// too low and 6 is even.
    /// </summary>
    protected override bool EnableShowRate() =>
        !IsDaily && CurrentLevel.levelData is { LevelIndex: 0, CategoryNumber: >= FirstRatedCategory and var number }
        && number % 2 == 1;

    protected override void ShowMask(bool show)
    {
        // The top bar of a completed level stays locked until the view is left.
        base.ShowMask(show || (HasStart && GameState == GameState.End));
        // The overlay, the wheel's cover and the wheel's input change together, so a caller that
        // wants the wheel usable under the mask has to undo its part afterwards, as SpotlightWheel
        // does.
        hintSelectOverlay.Node.Active = wheelMaskLayer.Node.Active = show;
        SetLetterWheelEnable(!show);
        currentLevelScore.SetMask(show);
    }

    protected override void ClearGuide()
    {
        base.ClearGuide();
        ShowMask(false);
        ClearToolButtonMask();
        // After SettleUp the level is no longer in play, and the words are left as they are.
        if (HasStart)
            wordBoardGrid.SetNormal(Words);
    }

    protected override void AdjustLayout(float height)
    {
        base.AdjustLayout(height);
        // The guide and the bees are moved along with the layout by the same height.
        guide.Node.Y -= height;
        beesContainer.Node.Y -= height;
    }

    protected override void AfterBack()
    {
        base.AfterBack();
        if (IsDaily)
            PopupManager.Instance.Show(PageId.DailyPuzzleMainPopup);
    }

    protected override void AfterSynachronizedData() => FollowCloudProgress(CrossGameNormalHandler.Instance, Daily);

    protected override void OnAppResumed()
    {
        letterWheel.PauseResumeWheel();
        selectedWordHandler.FadeOut(0);
    }

    // The game's own last save may have been made already.
    protected override void OnQuit()
    {
        if (!HasStart || !SaveManager.Instance.EnableSave)
            return;
        SettleUp();
        SaveManager.Instance.Save();
    }

    void AfterCreateLayout()
    {
        ResetToolButtonUI();
        // Both are reset before StartTutorial, which may set them again for this level.
        ActiveGuidWord = null;
        UIController.Instance.KeepStoreStatus = false;
        StartTutorial(CrossUnlocks.TutorialFor(CurrentLevel));
        ShowUnlockedTools();
        bonusWordsButton.SetActive(Player.GuidContext.HasFoundExtraWords);
        RenewBonusWordsButton();
        ToolButtonShowAnim();
        ShowDictionaryButton();

        if (IsDaily)
            AfterStartInDailyPuzzle();
        else
            DealBees();
        // Reads the mode that StartTutorial has set, so no popup is scheduled over a tutorial.
        if (!IsDaily && CurrentGameMode == GameMode.Normal)
            ScheduleStartPopup();
        EventManager.Instance.SendEvent(EventId.StartLevel, CurrentLevel);
    }

    /// <summary>Ends the play of the level, and hands over the letters, coins and stars that are still on their way.</summary>
    void SettleUp()
    {
        // Cleared first, so that letters landing through KeepAll can fill the level without
        // AfterLettersPlaced completing it during the exit.
        HasStart = false;
        EndPlayerSelectingHint();
        reveals.KeepAll();
        wordBoardGrid.SettlePrizes();
    }

    // Nothing that was begun for this level may land on the next one's board.
    void StopAnimations()
    {
        StopAllRoutines();
        effects.DestroyChildren();
        firstLevelGuide.Hide();
        // The sound is stopped only if Recall reports true.
        if (beesContainer.Recall())
            SoundManager.Current?.Stop(ResPath.CoinWord);
        foreach (var cell in wordBoardGrid.Cells)
            cell.SpecialImage.Remove(0);
    }
}
