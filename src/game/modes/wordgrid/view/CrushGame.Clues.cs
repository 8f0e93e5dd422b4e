namespace Quillory;

// In a daily puzzle a bonus word uncovers the letters that it shares with puzzle words. The first daily puzzle teaches this.
public sealed partial class CrushGame
{
    const float GuideDelay = 0.5f;
    const float SpyglassSeconds = 1.4f;
    const float LightingSeconds = 0.3f;
    const float SlowBubble = 0.7f;
    const float QuickBubble = 0.2f;

    /// <summary>The first daily puzzle's guide teaches with this bonus word, which stands on this puzzle word.</summary>
    public const string GuideBonusWord = "USE", GuidePuzzleWord = "QUIP";

    /// <summary>The board has the daily guide's words on their cells, and the guide has not ended.</summary>
    bool isDailyGuideSet;

    /// <summary>The cells that the guide of the first daily puzzle fixes its words to; empty in any other level.</summary>
    readonly Dictionary<string, List<(int Row, int Col)>> guideDicWordPos = [];

    bool IsFirstDailyPuzzle => IsDaily && IsFirstStart && !Player.GuidContext.HasPlayDailyPuzzle;

    // Letters are only exchanged, so the level must bring every letter of the bonus word.
    bool CanGuideDailyPuzzle => CurrentLevel.levelData is var level
        && level.IsWordInLevel(GuidePuzzleWord) && !level.IsWordInLevel(GuideBonusWord)
        && GuideBonusWord.All(letter => level.WordSet.Any(word => word.Contains(letter)));

    /// <summary>Asked only when the board is made, as the word library may still be loading when the level opens.</summary>
    bool GuidesDailyPuzzle => guideDicWordPos.Count > 0 && GameDataHelper.Instance.AllWords.Contains(GuideBonusWord);

    /// <summary>Row 0 is the bottom row: the bonus word stands on the second letter of the puzzle word.</summary>
    void FillGuideWordCells()
    {
        guideDicWordPos.Clear();
        if (!IsFirstDailyPuzzle || !CanGuideDailyPuzzle)
            return;
        guideDicWordPos[GuideBonusWord] = [(0, 3), (1, 3), (2, 3)];
        guideDicWordPos[GuidePuzzleWord] = [(0, 2), (0, 3), (0, 4), (0, 5)];
    }

    void StartDailyGuide()
    {
        Log.Info(LogTag, "每日挑战新手指引");
        Player.GuidContext.HasPlayDailyPuzzle = true;
        backBtn.Node.SortingOrder = GridDepth.GuidedBoard;
        HoldBoard();
        if (guideDicWordPos.GetValueOrDefault(GuideBonusWord) is { } bonus)
            AskToTrace(GuideBonusWord, bonus, Config.Msg3, bonus[^1], GuideDelay, SlowBubble);
    }

    void AskToTrace(string word, List<(int Row, int Col)> cells, string message, (int Row, int Col) bubbleCell, float delay, float fade)
    {
        dailyPuzzleGuide.ShowFingerGuideAnim(cells, fingerFlag: true, spyglassFlag: false, overlayFlag: true, delay);
        guide.ShowCommonMsg(string.Format(message, word), false, null, BesideCell(bubbleCell), delay, fade);
    }

    IEnumerator<Wait> ExplainClues()
    {
        if (guideDicWordPos.GetValueOrDefault(GuideBonusWord) is not { } bonus
            || guideDicWordPos.GetValueOrDefault(GuidePuzzleWord) is not { } puzzle)
        {
            yield break;
        }

        Sweep(bonus, bonus.Intersect(puzzle), guideFlag: true, overlayFlag: true);
        yield return Wait.Seconds(SpyglassSeconds);
        dailyPuzzleGuide.ShowFingerGuideAnim(puzzle, fingerFlag: false, spyglassFlag: false, overlayFlag: true, delay: 0);
        yield return Wait.Seconds(LightingSeconds);
        guide.ShowCommonMsg(Config.Msg4, true, AskForPuzzleWord, BesideCell(puzzle[0]), 0, SlowBubble);

        void AskForPuzzleWord()
        {
            guide.HideCommonMsg();
            AskToTrace(GuidePuzzleWord, puzzle, Config.Msg5, puzzle[0], 0, QuickBubble);
        }
    }

    void EndDailyGuide()
    {
        guideDicWordPos.Clear();
        ReleaseBoard();
        ShowMask(true);
        guide.ShowCommonMsg(
            Config.Msg6, true, ClearGuide, BesideTiles.AboveAll(gridHandler.LetterAreas, BubbleRoom), GuideDelay, SlowBubble);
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
