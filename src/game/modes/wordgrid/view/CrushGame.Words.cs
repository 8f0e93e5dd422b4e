/*
 * Judges each traced word and leads a solved level to its completion screen. OnWordSelected sorts
 * a word into level word, bonus word or invalid word, and the handler chosen updates the progress,
 * the board, the sounds and the error count. A level word that completes the level starts
 * CompleteLevel, while any other new one checks whether the board is stuck. New level and bonus
 * words end in ContinueGuid, which moves a running tutorial on. CompleteLevelCore records the
 * result before its first pause and then times the way to the next screen.
 */
namespace Quillory;

// Judging a traced word, and the way from the last one to the level-complete screen.
public sealed partial class CrushGame
{
    const float BonusFadeSeconds = 0.5f;
    const int ShortestDirectedWord = 3;
    const float WinSoundDelay = 0.3f;
    const float WordListCopyDelay = 1;
    const float ResultDelay = 1.1f;
    const float LongResultDelay = 1.7f;
    const int MostDailyStars = 3;

    protected override void AfterContinusCorrect(int times)
    {
        if (!IsOnScreen || IsDaily)
            return;
        comboPraise.ShowComboEffects(times);
        EventManager.Instance.SendEvent(EventId.ShowComboEffects, times, CurrentLevel);
    }

    /// <summary>
    /// Runs as a routine whose pauses add up: a first completion by tracing waits 0.3 + 1.1 = 1.4
    /// seconds before the result screen, or 0.3 + 1.7 = 2 seconds if the top bar has news to show.
    /// </summary>
    protected override IEnumerator<Wait> CompleteLevelCore(ActiveLevel level, bool isFirstCompleted, bool isFromSelect)
    {
        hasLayoutFailedInLevel = false;
        if (!IsDaily)
            Controller.PassedLevel = Math.Max(Controller.PassedLevel, level.CurrentLevelNumber);

        // Recorded and locked before any pause, in which the player could otherwise leave a solved level uncounted.
        RecordCompletion(level);
        AfterLevelCompleted(level, isFirstCompleted);
        // The found words are copied into a new collection, so the result does not change with the
        // save data. Daily stars are held between 1 and 3, so a score of 0 gives 1 and a score of
        // 5 gives 3; numbered levels get 0.
        var result = new LevelCompletedData
        {
            Level = level,
            IsFirstCompleted = isFirstCompleted,
            IsLastLevel = level.CurrentLevelNumber == GamePlay.MaxLevelNumber,
            FoundWords = [.. level.levelSaveData.FoundLevelWords],
            DailyPuzzleStar = IsDaily ? Math.Clamp(Daily.GetCurrentScore(), 1, MostDailyStars) : 0,
        };
        yield return Wait.Seconds(isFromSelect && (IsDaily || isFirstCompleted) ? WinSoundDelay : 0);

        CommHelper.PlayAudio(ResPath.GameOverAudio);
        DelaySceneChange = HasNewsInTopBar;
        topButtonContainer.BlocksInput = false;
        ToolsButtonHideAnim();
        shelf.FadeTo(0, RevealSeconds);
        dailyPuzzleGuidePool.ReturnAllObjectsToPool();
        yield return Wait.Seconds(DelaySceneChange ? LongResultDelay : ResultDelay);

        ScreenManager.Instance.Show(PageId.LevelCompletedPage, result);
        // Moved on only after the screen has been asked for; the finished level reaches that
        // screen through the result.
        GamePlay.SetNextLevelIndices();
    }

    /// <summary>
    /// The order matters: a word of the level counts as such even if the dictionary has it too. In
    /// the guided first level a dictionary word outside the level is treated as invalid, which
    /// keeps the player on the words being taught.
    /// </summary>
    void OnWordSelected(string word, List<(int Row, int Col)> cells)
    {
        if (CurrentLevel.levelData.IsWordInLevel(word))
            HandleWordInLevelSelected(word, cells);
        else if (GameDataHelper.Instance.AllWords.Contains(word) && !IsFirstLevelGuided)
            HandleBonusWordSelected(word, cells);
        else
            HandleInvalidWordSelected(word, cells);
    }

    void HandleWordInLevelSelected(string word, List<(int Row, int Col)> cells)
    {
        var level = CurrentLevel;
        selectedWordHandler.FadeOut(0);
        // A repeat leaves before any progress, error count or tutorial step is touched.
        if (level.IsFoundLevelWord(word))
        {
            RefuseRepeatedWord(cells);
            return;
        }

        level.FoundLevelWord(word);
        // The flight looks up its tiles by cell, so it starts before NotifyWordFound, after which
        // the cells may no longer hold these letters.
        letterFlights.LettersToWordListAnim(word, gridHandler.GetLetterTiles(cells), wordListHandler.GetLetterTiles(word));
        wordListHandler.NotifyWordFound(word);
        gridHandler.NotifyWordFound(cells);
        // Must come before ContinueGuid, whose first-level step picks the next word to show from
        // SelectableWords.
        UpdateSelectableWords();
        CommHelper.PlayAudio(ResPath.SelectValidWordAudio);
        SetContinueSelectWord(true);
        MaxContinueErrorTimes = 0;
        // Rows count upwards, so going from (2,4) to (3,4) is up and to (2,3) is left, both true,
        // while (2,5) gives false. The length test comes first, so a two-letter word gives false
        // and cells[1] is read only if it exists.
        var isUpOrLeft = cells.Count >= ShortestDirectedWord && (cells[1].Row > cells[0].Row || cells[1].Col < cells[0].Col);
        EventManager.Instance.SendEvent(EventId.FoundLevelWord, word, level, isUpOrLeft);

        if (level.CheckCompleted())
        {
            gridHandler.NotifyLevelCompleted();
            // The copy is due after 1 second, ahead of the result screen, for which
            // CompleteLevelCore waits at least ResultDelay, 1.1 seconds.
            Delay(WordListCopyDelay, CloneWordListToLevelCompletePage);
            CompleteLevel(level, isFromSelect: true);
        }
        else
        {
            gridHandler.UpdateTileHints(animate: false);
            RenewBoardIfStuck();
        }

        // Also called when the level has just been completed, so that FirstLevelGuid can see this
        // and clear the guide.
        ContinueGuid(isLevelWord: true);
    }

    void HandleBonusWordSelected(string word, List<(int Row, int Col)> cells)
    {
        // Comes before the test for a repeat, so a bonus word found earlier sets it off again.
        if (IsDaily)
            TrigSpyglassAnim(cells);
        selectedWordHandler.FadeOut(BonusFadeSeconds);
        if (CurrentLevel.IsFoundBonusWord(word))
        {
            RefuseRepeatedWord(cells);
            bonusWordsButton.Shake();
            return;
        }

        CurrentLevel.FoundBonusWord(word);
        letterFlights.LettersToBonusWordAnim(word, gridHandler.GetLetterTiles(cells), bonusWordsButton.TextContainer);
        CommHelper.PlayAudio(ResPath.SelectBonusWordAudio);
        MaxContinueErrorTimes = 0;
        Routines.Start(bonusWordsButton.FoundBonusWord(IsReplayOrDaily));
        EventManager.Instance.SendEvent(EventId.FoundBonusWord, word, CurrentLevel);

        // The introduction to bonus words waits while a guide message is open, and gives way to
        // the daily guide, which explains the word itself through ContinueGuid.
        if (!guide.HasGuidMsgPopup && !Player.GuidContext.HasFoundExtraWords && !isDailyGuideSet)
        {
            FirstFoundExtraWord();
            SetToolButtonMask(bonusWordsButton);
        }

        ContinueGuid(isLevelWord: false);
    }

    void HandleInvalidWordSelected(string word, List<(int Row, int Col)> cells)
    {
        // A trace of a single letter is no mistake: it still fades out, but makes no sound and
        // does not count towards the help for repeated errors.
        if (word.Length > 1)
        {
            MaxContinueErrorTimes++;
            SetContinueSelectWord(false);
            CommHelper.PlayAudio(ResPath.SelectUnValidWordAudio);
        }

        selectedWordHandler.ShakeAndFadeOut();
        gridHandler.NotifyWordNotValid(cells);
    }

    void RefuseRepeatedWord(List<(int Row, int Col)> cells)
    {
        gridHandler.NotifyWordAlreadyFound(cells);
        CommHelper.PlayAudio(ResPath.SelectFoundedWordAudio);
    }

    /// <summary>The level-complete screen shows the clue and the finished list where they stood.</summary>
    void CloneWordListToLevelCompletePage()
    {
        if (UIController.Instance.LevelCompletePageWordsContainer is not { } container)
            return;
        foreach (var original in new[] { levelHint.Node, wordListHandler.Node })
        {
            var copy = original.Copy();
            container.Add(copy);
            // Set after the copy has its new parent, because the place on the canvas is what must
            // stay the same, whatever the container's own position is.
            copy.CanvasPosition = original.CanvasPosition;
        }
    }
}
