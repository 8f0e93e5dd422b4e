namespace Quillory;

/// <summary>The view of a quote. Its blanks are filled one by one, from a wheel that holds the letters of the current one.</summary>
public sealed partial class QuotesGame : WheelGame
{
    /// <summary>Until so many quotes are done, the view offers no videos and does not point at its hint.</summary>
    const int QuietLevels = 2;

    public override IGamePlay GamePlay => QuotesGameHandler.Instance;

    protected override GuideUI Guide => guide;

    protected override string LogTag => nameof(QuotesGame);

    public override void Initial()
    {
        base.Initial();
        GamePlay.GameView = this;
        guide.KeepsClearOf = () => letterWheel.LetterAreas;
        // The whole card, not only its words: a bubble on its edge would hide the paper they stand on.
        guide.Board = new(card, () => [card.CanvasRect, sentenceHandler.Node.CanvasRect, quoteSource.Node.CanvasRect]);
        shuffleTool.AddListener(Shuffle);
    }

    public override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        sentenceHandler.Initial();
        GamePlay.SetNextLevelIndices();
    }

    public override void BeforeShow()
    {
        base.BeforeShow();
        var level = CurrentLevel;
        Node.Alpha = 0;
        (topBarLevelText.Text, topBarLevelText.Node.Active) = ($"Puzzle {level.CurrentLevelNumber}", true);
        sentenceHandler.Setup(level);
        letterWheel.Setup(level, sentenceHandler.CurrentWord, anim: false);
        dictionaryButton.SetActive(level.HasFoundLevelWords());
        RenewBonusWordsButton();
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        CallOffHint();
        effects.DestroyChildren();
        quotesFirstLevelGuide.Hide();
        letterWheelContainer.Node.BlocksInput = true;
        completedBanner.Node.Active = fireworkMask.Node.Active = fireWorkPtcl.Active = false;
    }

    /// <summary>Any answer that the wheel can spell is taken, not only the current one.</summary>
    public override int OnWordSelected(string word)
    {
        var level = CurrentLevel;
        var isGuided = CurrentGameMode == GameMode.Guid && level.CurrentLevelNumber == 1;
        if (word.Length <= 1)
            return HandleInvalidWordSelected(word);
        if (!level.levelData.IsWordInLevel(word))
        {
            return !isGuided && GameDataHelper.Instance.AllWords.Contains(word)
                ? HandleBonusWordSelected(level, word)
                : HandleInvalidWordSelected(word);
        }

        if (isGuided)
            EndFirstLevelGuide();
        return HandleWordInLevelSelected(level, word);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        Node.Alpha = 1;
        CommHelper.PlayAudio(ResPath.GameBeginAudio);
        CurrentGameMode = GameMode.Normal;

        // A level that was saved with its last word found is already being completed.
        var isOver = GameState == GameState.End;
        UIController.Instance.DisableTopButton(isOver);
        topButtonContainer.BlocksInput = !isOver;
        PlayEntry();
    }

    protected override void AfterBack()
    {
        base.AfterBack();
        PopupManager.Instance.Insert(PageId.QuotesLevelMapPopup);
    }

    protected override void AfterSynachronizedData()
    {
        if (GameState != GameState.Playing)
            GamePlay.SetNextLevelIndices();
    }

    protected override void OnAppResumed() => letterWheel.OnPointerUp(default);

    protected override bool EnableShowRate() => false;

    protected override bool EnableShowWatchAdButton() =>
        Player.PassedQuoteLevelNum >= QuietLevels && toolButtonsContainer.Alpha > 0.999f;

    protected override void AdjustLayout(float height)
    {
        base.AdjustLayout(height);
        guide.Node.Y -= height;
    }

    protected override void DealWhenContinousError(int errorTimes)
    {
        var isDue = errorTimes > 0 && errorTimes % Config.ContinuousErrorTimes == 0;
        if (!isDue || Player.PassedQuoteLevelNum < QuietLevels || !Player.GuidContext.ShowWatchAdInPlayPage)
            return;

        // Once the videos are used up, the quotes offer no gift package in their place.
        if (TipWatchAdTotal < Config.TipWatchAdMaxTimes && OfferVideoHint(UseLetterHint))
            return;
        ShakeContainer(hintButton, HelpShakes);
        hintButton.ShowRotateLightAnim(true);
    }

    int HandleWordInLevelSelected(ActiveLevel level, string word)
    {
        selectedWordHandler.FadeOut(0);
        if (level.IsFoundLevelWord(word))
        {
            sentenceHandler.Shake(word);
            CommHelper.PlayAudio(ResPath.SelectFoundedWordAudio);
            return LetterWheel.PulseFeedback;
        }

        level.FoundLevelWord(word);
        CommHelper.PlayAudio(ResPath.SelectValidWordAudio);
        SetContinueSelectWord(true);
        MaxContinueErrorTimes = 0;
        hintButton.ShowRotateLightAnim(false);
        sentenceHandler.FoundWord(word);
        dictionaryButton.SetActive(true, true);
        EventManager.Instance.SendEvent(EventId.FoundLevelWord, word, level, false);

        if (level.CheckCompleted())
            CompleteLevel(level, true);
        else
            letterWheel.Setup(level, sentenceHandler.CurrentWord, anim: true);
        return LetterWheel.NoFeedback;
    }

    void Shuffle()
    {
        if (guide.HasGuidMsgPopup)
            ClearToolGuide();
        letterWheel.Scramble();
    }
}
