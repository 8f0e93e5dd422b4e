namespace Quillory;

// In a daily puzzle a bonus word uncovers the letters that it shares with puzzle words. The first daily puzzle teaches this.
public sealed partial class CrushGame
{
    const float GuideDelay = 0.5f;
    const float SpyglassSeconds = 1.4f;
    const float LightingSeconds = 0.3f;
    const float SlowBubble = 0.7f;
    const float QuickBubble = 0.2f;

    /// <summary>The board has the daily guide's words on their cells, and the guide has not ended.</summary>
    bool isDailyGuideSet;

    bool IsFirstDailyPuzzle => IsDaily && IsFirstStart && !Player.GuidContext.HasPlayDailyPuzzle;

    bool CanGuideDailyPuzzle =>
        DailyGuideWords.AreIn(CurrentLevel.levelData) && GameDataHelper.Instance.AllWords.Contains(DailyGuideWords.Bonus.word);

    void StartDailyGuide()
    {
        Log.Info(LogTag, "每日挑战新手指引");
        Player.GuidContext.HasPlayDailyPuzzle = true;
        backBtn.Node.SortingOrder = GridDepth.GuidedBoard;
        HoldBoard();
        var bonus = DailyGuideWords.Bonus;
        AskToTrace(bonus, Config.Msg3, bonus.Cells.Last(), GuideDelay, SlowBubble);
    }

    void AskToTrace(SelectableWord place, string message, (int Row, int Col) bubbleCell, float delay, float fade)
    {
        dailyPuzzleGuide.ShowFingerGuideAnim(place.Cells, fingerFlag: true, spyglassFlag: false, overlayFlag: true, delay);
        guide.ShowCommonMsg(string.Format(message, place.word), false, null, PositionOf(bubbleCell), delay, fade);
    }

    IEnumerator<Wait> ExplainClues()
    {
        var (bonus, puzzle) = (DailyGuideWords.Bonus, DailyGuideWords.Puzzle);
        Sweep(bonus.Cells, bonus.Cells.Intersect(puzzle.Cells), guideFlag: true, overlayFlag: true);
        yield return Wait.Seconds(SpyglassSeconds);
        dailyPuzzleGuide.ShowFingerGuideAnim(puzzle.Cells, fingerFlag: false, spyglassFlag: false, overlayFlag: true, delay: 0);
        yield return Wait.Seconds(LightingSeconds);
        guide.ShowCommonMsg(Config.Msg4, true, AskForPuzzleWord, PositionOf(puzzle.CellOf(0)), 0, SlowBubble);

        void AskForPuzzleWord()
        {
            guide.HideCommonMsg();
            AskToTrace(puzzle, Config.Msg5, puzzle.CellOf(0), 0, QuickBubble);
        }
    }

    void EndDailyGuide()
    {
        ReleaseBoard();
        ShowMask(true);
        guide.ShowCommonMsg(Config.Msg6, true, ClearGuide, GuideWidget.Centre, GuideDelay, SlowBubble);
    }

    void TrigSpyglassAnim(List<(int Row, int Col)> cells)
    {
        var (crossed, hintCells) = GridHints.UncoverClues(cells, SelectableWords, Progress.tileHints);
        if (isDailyGuideSet)
            return;
        if (Player.GuidContext.HasShowExtraWordGuideInDailyPuzzle || crossed is null || hintCells.Count == 0)
        {
            Sweep(cells, hintCells, guideFlag: false, overlayFlag: false);
            return;
        }

        // Counted as open from now, so that no other tip starts during the sweep.
        Player.GuidContext.HasShowExtraWordGuideInDailyPuzzle = true;
        guide.AfterShow();
        Sweep(cells, hintCells, guideFlag: true, overlayFlag: false);
        RunGuideStep(ExplainFirstClue(crossed));
    }

    IEnumerator<Wait> ExplainFirstClue(SelectableWord crossed)
    {
        gridHandler.SetAllTileInteractable(false);
        yield return Wait.Seconds(SpyglassSeconds);
        HoldBoard();
        dailyPuzzleGuide.ShowFingerGuideAnim(crossed, fingerFlag: false, spyglassFlag: false, overlayFlag: true);
        yield return Wait.Seconds(LightingSeconds);
        guide.ShowCommonMsg(Config.Msg7, true, ClearGuide, GetGuidePosition(crossed), 0, SlowBubble);
    }

    void Sweep(IEnumerable<(int Row, int Col)> cells, IEnumerable<(int Row, int Col)> hintCells, bool guideFlag, bool overlayFlag)
    {
        var spyglass = dailyPuzzleGuidePool.GetObject<DailyPuzzleGuideWidget>();
        spyglass.ShowSpyglassAnim(cells, hintCells, guideFlag, overlayFlag, () => ObjPool.ReturnObjectToPool(spyglass));
    }
}
