/*
 * Judges each swiped word and carries out what follows from it. OnWordSelected sorts it into
 * invalid, level or bonus word and returns the feedback for the wheel. A new level word goes
 * through FoundWord, which records it and shows it along with any words it completed, and then
 * AfterLettersPlaced, which lights the last word or completes the level.
 * WordBoardCell.lastWordFlag is static and shared between the check, the delayed lighting and
 * LastWordLightDown.
 */
namespace Quillory;

// What becomes of a swiped word.
public sealed partial class CrossGame
{
    const float LastWordDelay = 0.7f;

    public override int OnWordSelected(string word)
    {
        var isGuided = CurrentGameMode == GameMode.Guid;
        if (word.Length <= 1)
            return HandleInvalidWordSelected(word);
        // Tool tutorials also run in guide mode but leave ActiveGuidWord null, so they let other
        // words through.
        if (isGuided && !string.IsNullOrEmpty(ActiveGuidWord) && word != ActiveGuidWord)
        {
            Log.Info(LogTag, "引导模式下只能连当前引导单词:" + ActiveGuidWord);
            return HandleInvalidWordSelected(word);
        }

        var level = CurrentLevel;
        // Level words are tested before the dictionary, so one that AllWords lacks still counts.
        if (level.levelData.IsWordInLevel(word) && level.levelData.GetLevelWordData(word) is { } data)
            return HandleWordInLevelSelected(level, data);
        // In the guided first level a real word that is not on the board is refused too, so bonus
        // words cannot interrupt the lesson.
        if (!GameDataHelper.Instance.AllWords.Contains(word) || (isGuided && level.CurrentLevelNumber == 1))
            return HandleInvalidWordSelected(word);
        return HandleBonusWordSelected(level, word);
    }

    protected override void AfterContinusCorrect(int times)
    {
        if (!IsOnScreen || IsDaily)
            return;
        comboPraise.ShowComboEffects(times);
        EventManager.Instance.SendEvent(EventId.ShowComboEffects, times, CurrentLevel);
    }

    protected override int HandleBonusWordSelected(ActiveLevel level, string word)
    {
        // Worked out once at the start, because both the steps before the base call and the one
        // after it depend on it.
        var isFirst = !Guide.HasGuidMsgPopup && !Player.GuidContext.HasFoundExtraWords;
        if (isFirst)
        {
            wordBoardGrid.SetFade(Words);
            FirstFoundExtraWord();
            SetToolButtonMask(bonusWordsButton);
        }

        var feedback = base.HandleBonusWordSelected(level, word);

        // The guide's bubble speaks of the word in the place where it was spelt, between the board and the wheel.
        if (isFirst)
            selectedWordHandler.FadeOut(0);
        return feedback;
    }

    int HandleWordInLevelSelected(ActiveLevel level, WordData word)
    {
        selectedWordHandler.FadeOut(0);
        // A word found earlier shakes on the board and pulses on the wheel, and changes nothing in
        // the level.
        if (level.IsFoundLevelWord(word.Word))
        {
            wordBoardGrid.ShakeWord(word);
            CommHelper.PlayAudio(ResPath.SelectFoundedWordAudio);
            return LetterWheel.PulseFeedback;
        }

        hintButton.ShowRotateLightAnim(false);
        FoundWord(level, word, fromSelect: true);
        ShowDictionaryButton();
        AfterLettersPlaced(level, LastWordDelay, fromSelect: true);
        return LetterWheel.NoFeedback;
    }

    void FoundWord(ActiveLevel level, WordData word, bool fromSelect)
    {
        // The level is updated before the board shows anything. CheckForFoundWords comes after the
        // word is on the character grid, as the new letters may have filled other words; those are
        // shown the same way, and each sends its own FoundLevelWord event.
        level.FoundLevelWord(word.Word);
        level.PlaceWordOnCharacterGrid(word);
        ShowWordOnBoard(level, word, fromSelect);
        ShowWordsOnBoard(level, level.CheckForFoundWords(word), fromSelect);
    }

    void ShowWordOnBoard(ActiveLevel level, WordData word, bool fromSelect)
    {
        MaxContinueErrorTimes = 0;
        CommHelper.PlayAudio(ResPath.SelectValidWordAudio);
        wordBoardGrid.ShowWord(word, fromSelect);
        SetContinueSelectWord(true);
        EventManager.Instance.SendEvent(EventId.FoundLevelWord, word.Word, level, false);
    }

    void ShowWordsOnBoard(ActiveLevel level, List<WordData> words, bool fromSelect) =>
        words.ForEach(word => ShowWordOnBoard(level, word, fromSelect));

    /// <summary>Lights the last word once only one is left, and completes the level once none is.</summary>
    void AfterLettersPlaced(ActiveLevel level, float lastWordDelay, bool fromSelect)
    {
        var remaining = level.RemainLastWordNotFound();
        // The one remaining entry is an index into the level's words. The flag keeps the lighting
        // from being scheduled again when further letters land while the same word is left.
        if (remaining is [var last] && !WordBoardCell.lastWordFlag)
        {
            WordBoardCell.lastWordFlag = true;
            StartRoutine(DelayLastWordLightUp(wordBoardGrid.FindWordCells(level.levelData.Words[last]), lastWordDelay));
        }

        if (remaining.Count > 0)
            return;
        LastWordLightDown();

        // A level that is filled as the player leaves completes, with its rewards, when it is next opened.
        if (HasStart)
            CompleteLevel(level, fromSelect);
    }

    static IEnumerator<Wait> DelayLastWordLightUp(List<WordBoardCell> wordCells, float delay)
    {
        yield return Wait.Seconds(delay);
        // The last word may have been found during the wait, in which case LastWordLightDown has
        // cleared the flag and nothing must light up.
        if (WordBoardCell.lastWordFlag)
            WordBoard.LightLastWord(wordCells);
    }

    void LastWordLightDown()
    {
        // If it stayed set, the check in AfterLettersPlaced would never light a later level's last
        // word.
        WordBoardCell.lastWordFlag = false;
        foreach (var cell in wordBoardGrid.Cells)
            cell.ClearLightInLastWord();
    }
}
