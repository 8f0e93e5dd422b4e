namespace Quillory;

// The tutorials of the numbered levels, and the state into which any guide puts the board.
public sealed partial class CrushGame
{
    const int TracingLevel = 1, ShuffleLevel = 3, LetterHintLevel = 6, SearchLevel = 9;
    const float NextWordDelay = 0.2f;

    /// <summary>The pending step of a guide on the board.</summary>
    Routine? guideStep;

    bool IsFirstStart => CurrentLevel is { IsCompleted: false, StartTimes: <= 1 };

    bool HasLevelGuide => !IsDaily && IsFirstStart
        && CurrentLevel.CurrentLevelNumber is TracingLevel or ShuffleLevel or LetterHintLevel or SearchLevel;

    bool IsFirstLevelGuided => CurrentGameMode == GameMode.Guid && !IsDaily && CurrentLevel.CurrentLevelNumber == TracingLevel;

    protected override void ShowMask(bool show)
    {
        base.ShowMask(show);
        hintSelectOverlay.SetShown(show);
    }

    /// <summary>However a guide is cut short, nothing of it stays on this board or reaches the next.</summary>
    protected override void ClearGuide()
    {
        base.ClearGuide();
        ShowMask(false);
        SetToolButtonMask();
        ReleaseBoard();
    }

    void StartTutorial()
    {
        backBtn.Interactable = true;
        CurrentGameMode = isDailyGuideSet || HasLevelGuide ? GameMode.Guid : GameMode.Normal;
        if (isDailyGuideSet)
            StartDailyGuide();
        else if (HasLevelGuide)
            StartLevelGuide(CurrentLevel.CurrentLevelNumber);
        else
            UIController.Instance.DisableTopButton(false);
    }

    void StartLevelGuide(int number)
    {
        Log.Info(LogTag, $"第{number}关卡新手指引");
        switch (number)
        {
            case TracingLevel:
                ToolButtons.ForEach(tool => tool.SetActive(false));
                FirstLevelGuid();
                break;
            case ShuffleLevel:
                Introduce(shuffleTool, RewardType.ShuffleTool);
                guide.ShowShuffleToolGuid(true, ClearGuide);
                break;
            case LetterHintLevel:
                Introduce(lettersHintTool, RewardType.LetterHintTool);
                guide.ShowLetterHintToolGuid(true, UseLettersHint);
                break;
            case SearchLevel:
                Introduce(searchTool, RewardType.SearchTool);
                guide.ShowSearchToolGuid(true, UseSearchTool);
                break;
        }
    }

    void Introduce(ToolButtonUI tool, string type)
    {
        tool.SetActive(true);
        SetToolButtonMask(tool);
        ShowMask(true);
        if (Player.GetFreeToolTimes(type) < 1)
            Controller.SetStock(type, 1);
    }

    /// <summary>A tool shows from the level of its tutorial on, and whenever the player owns a use of it.</summary>
    void ShowUnlockedTools()
    {
        if (Player.PassedLevel <= 0)
            return;
        var reached = Player.PassedLevel + (CurrentLevel.CurrentLevelNumber == Player.PassedLevel + 1 ? 1 : 0);
        foreach (var ((type, button, _), level) in Tools.Zip([ShuffleLevel, LetterHintLevel, SearchLevel]))
            button.SetActive(reached >= level || Player.GetFreeToolTimes(type) > 0);
    }

    void ContinueGuid(bool isLevelWord)
    {
        if (isDailyGuideSet)
        {
            dailyPuzzleGuide.Hide(mask: true, isInteractable: isLevelWord);
            guide.HideCommonMsg();
            if (isLevelWord || Progress.FoundBonusWords.Count > 1)
                EndDailyGuide();
            else
                RunGuideStep(ExplainClues());
        }
        else if (IsFirstLevelGuided)
        {
            firstLevelGuid.Hide();
            guide.FirstLevelGuid(false);
            FirstLevelGuid();
        }
    }

    void FirstLevelGuid()
    {
        if (CurrentLevel.CheckCompleted())
        {
            ClearGuide();
            UIController.Instance.DisableTopButton(true);
            return;
        }

        HoldBoard();
        RunGuideStep(FirstLevelShowGuide(isFirst: !CurrentLevel.HasFoundLevelWords()));
    }

    IEnumerator<Wait> FirstLevelShowGuide(bool isFirst)
    {
        if (!isFirst)
        {
            yield return Wait.Seconds(NextWordDelay);
            yield return Wait.Until(() => gridHandler.IsSettled);

            // A renewal hands back tiles that can all be traced.
            HoldBoard();
        }

        var order = CurrentLevel.FoundRemaingWords();
        if (SelectableWords.MinBy(place => order.IndexOf(place.word)) is not { } next)
        {
            ClearGuide();
            yield break;
        }

        Log.Info(LogTag, "提示单词:" + next.word);
        var message = string.Format(isFirst ? Config.Msg1 : Config.Msg2, next.word);
        guide.FirstLevelGuid(message, GetGuidePosition(next), showAnim: isFirst);
        firstLevelGuid.Show(next);
    }

    /// <summary>Where a bubble about the word stands: beside its top cell if it is upright, its last but one if it is flat.</summary>
    BesideTiles GetGuidePosition(SelectableWord place) => BesideCell(GuideCell(place));

    static (int Row, int Col) GuideCell(SelectableWord place) => place.isVertical
        ? (place.startRow + place.word.Length - 1, place.startCol)
        : (place.startRow, place.startCol + place.word.Length - 2);

    /// <summary>
    /// A bubble about the cell points at its tile from beside the board's letters, so that it hides none of them. It may rise
    /// from the board as far as the word list.
    /// </summary>
    BesideTiles BesideCell((int Row, int Col) cell) =>
        new(gridHandler.GetLetterTile(cell)?.Node.CanvasRect ?? gridHandler.Node.CanvasRect, gridHandler.LetterAreas, BubbleRoom);

    Rect BubbleRoom
    {
        get
        {
            var (board, list) = (gridHandler.Node.CanvasRect, wordListHandler.Node.CanvasRect);
            return Rect.FromCorners(board.Min, new(board.Max.X, Math.Max(board.Max.Y, list.Min.Y - Look.Gap)));
        }
    }

    void RunGuideStep(IEnumerator<Wait> step)
    {
        StopRoutine(guideStep);
        guideStep = StartRoutine(step);
    }

    /// <summary>Lifts the board above the shade, dimmed and untraceable, for a guide to light what it is about.</summary>
    void HoldBoard()
    {
        ShowMask(true);
        gridHandler.SetAllTileInteractable(false);
        gridHandler.SetGridInitialOrderPos(false);
        gridHandler.SetAllTileMask(true);
        wordListHandler.Sorted(GridDepth.GuidedBoard).ClickThrough();
    }

    void ReleaseBoard()
    {
        // A guide's spyglass would dim the tiles that it swept when it arrives, so its clues are marked without it.
        if (guideStep is { IsRunning: true })
        {
            dailyPuzzleGuidePool.ReturnAllObjectsToPool();
            gridHandler.UpdateTileHints(animate: false);
        }

        StopRoutine(guideStep);
        firstLevelGuid.Hide();
        dailyPuzzleGuide.Hide(mask: false, isInteractable: true);
        (isDailyGuideSet, backBtn.Node.SortingOrder) = (false, null);
        (wordListHandler.Node.SortingOrder, wordListHandler.Node.BlocksInput) = (null, true);
        gridHandler.SetAllTileInteractable(true);
        gridHandler.SetGridInitialOrderPos(true);
        gridHandler.SetAllTileParticleRenderLayer(null);
        gridHandler.SetAllTileMask(false);
    }
}
