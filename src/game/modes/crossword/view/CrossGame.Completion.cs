namespace Quillory;

// From the last word to the level-complete screen.
public sealed partial class CrossGame
{
    const float LastLettersSeconds = 0.3f;
    const float LastStarSeconds = 0.5f;
    const float CellsFadeSeconds = 0.5f;
    const float CellsFadeAngle = 45;
    const int MostDailyStars = 3;

    // From the board's exit to the result. Points and quest stars that are still in the air get longer.
    const float ReplayPause = 1;
    const float QuietPause = 1.2f;
    const float DailyPause = 1.3f;
    const float BusyPause = 1.5f;

    protected override IEnumerator<Wait> CompleteLevelCore(ActiveLevel level, bool isFirstCompleted, bool isFromSelect)
    {
        if (!IsDaily)
            Controller.PassedLevel = Math.Max(Controller.PassedLevel, level.CurrentLevelNumber);
        AfterLevelCompleted(level, isFirstCompleted);
        if (!HasStart)
        {
            // Restored progress completes the level before the view is shown, and showing it unlocks the buttons.
            yield return Wait.Until(() => HasStart);
            ShowMask(false);
            topButtonContainer.BlocksInput = false;
        }

        if (isFromSelect)
            yield return Wait.Seconds(LastLettersSeconds);
        CommHelper.PlayAudio(ResPath.GameOverAudio);
        DelaySceneChange = HasNewsInTopBar;
        if (IsDaily)
            yield return Wait.Seconds(LastStarSeconds);

        RecordCompletion(level);
        var result = new LevelCompletedData
        {
            Level = level,
            IsFirstCompleted = isFirstCompleted,
            IsLastLevel = level.CurrentLevelNumber == GamePlay.MaxLevelNumber,
            FoundWords = [.. level.levelSaveData.FoundLevelWords],
            DailyPuzzleStar = IsDaily ? Math.Clamp(Daily.GetCurrentScore(), 0, MostDailyStars) : 0,
        };
        ToolsButtonHideAnim();
        Delay(CellsFadeSeconds, CellsFadeAnim);
        yield return Wait.Seconds(PauseBeforeResult(isFirstCompleted));

        ScreenManager.Instance.Show(PageId.LevelCompletedPage, result);
        GamePlay.SetNextLevelIndices();
    }

    protected override void AfterLevelCompleted(ActiveLevel level, bool isFirstPlay)
    {
        // A bee can fill the board while the player is picking a square or reading a tip.
        if (HasStart)
        {
            EndPlayerSelectingHint();
            ClearGuideIfOpen();
        }

        base.AfterLevelCompleted(level, isFirstPlay);
        bottomCotainer.BlocksInput = false;
    }

    float PauseBeforeResult(bool isFirstCompleted) =>
        IsDaily ? DailyPause
        : !isFirstCompleted ? ReplayPause
        : CurrentContinueSelectCorrectWord > 0 || DelaySceneChange ? BusyPause
        : QuietPause;

    void CellsFadeAnim()
    {
        foreach (var cell in wordBoardGrid.Cells)
        {
            cell.RotateTo(CellsFadeAngle, CellsFadeSeconds);
            cell.FadeTo(0, CellsFadeSeconds);
            cell.ScaleTo(0, CellsFadeSeconds).OnComplete(() => cell.SetShown(false));
        }
    }
}
