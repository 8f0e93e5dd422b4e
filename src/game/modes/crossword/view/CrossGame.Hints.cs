/*
 * Runs the three hints, which share one order: check that the tool may be used, pay, reveal, then
 * report the use with what was spent. The letter and multi hints let HintPicker choose the cells.
 * The target hint first enters a selecting mode and pays only when a hidden cell is tapped. Every
 * reveal ends in ShowLetterForHint, which the flying hints reach through a promise, so that
 * leaving the level cannot lose a paid letter.
 */
namespace Quillory;

// The letter, target and multi hints.
public sealed partial class CrossGame
{
    const float HintedLastWordDelay = 0.5f;

    /// <summary>The target hint is waiting for a tap on the board.</summary>
    public bool PlayerSelectingHint { get; private set; }

    public override void UseLetterHint()
    {
        if (!MayUseTool(RewardType.LetterHintTool, Config.CoinCostPerLetterHint))
            return;
        var spent = PayForTool(RewardType.LetterHintTool, Config.CoinCostPerLetterHint);
        ShowHint(CurrentLevel);
        CommHelper.PlayAudio(ResPath.LettersHintAudio);
        DealWhenUseTool(RewardType.LetterHintTool, spent);
    }

    /// <summary>
    /// Works as a toggle: a second call while selecting cancels. Nothing is paid here.
    /// </summary>
    public void UseTargetHint()
    {
        if (PlayerSelectingHint)
            EndPlayerSelectingHint();
        else if (MayUseTool(RewardType.TargetHintTool, Config.CoinCostPerTargetHint))
            UpdatePlayerSelectingHint(true);
    }

    public void EndPlayerSelectingHint()
    {
        if (PlayerSelectingHint)
            UpdatePlayerSelectingHint(false);
    }

    public void UseMultiHint()
    {
        if (!MayUseTool(RewardType.MultiHintTool, Config.CoinCostPerMultiHint))
            return;
        var spent = PayForTool(RewardType.MultiHintTool, Config.CoinCostPerMultiHint);
        // The configured number is an upper limit; with fewer hidden cells left, PickCells returns
        // just those.
        ShowMultiHintForGrid(CurrentLevel, Config.NumToShowForMultiHint);
        CommHelper.PlayAudio(ResPath.HintMultiLettersAudio);
        DealWhenUseTool(RewardType.MultiHintTool, spent);
    }

    /// <summary>Reveals one letter, with all that follows from it: words, coins, the star and the level's completion.</summary>
    public void ShowLetterForHint(ActiveLevel level, WordData word, int letterIndex)
    {
        // The player may have swiped the word while the letter was on its way.
        if (level.IsFoundLevelWord(word.Word))
            return;

        // TryAdd leaves an existing entry alone, so the indices of earlier hints for the word are
        // kept.
        level.levelSaveData.tileHints.TryAdd(word.Word, []);
        level.levelSaveData.tileHints[word.Word].Add(letterIndex);
        // Must precede the checks below, which take a word as complete only when none of its cells
        // is hidden. One letter can complete both this word and the one that crosses it.
        level.PlaceLetterOnCharacterGrid(word, letterIndex);
        if (level.CheckIsFoundWord(word))
            ShowWordOnBoard(level, word, fromSelect: false);
        ShowWordsOnBoard(level, level.CheckForFoundWords(word), fromSelect: false);
        wordBoardGrid.ShowLetterForHint(word, letterIndex);
        AfterLettersPlaced(level, HintedLastWordDelay, fromSelect: false);
    }

    /// <summary>
    /// The pattern does not match null, so nothing plays when PickLetter finds no hidden letter.
    /// </summary>
    void ShowHint(ActiveLevel level)
    {
        if (HintPicker.PickLetter(level) is var (word, index))
            PlayHintAnim(wordBoardGrid.GetLetterObject(word, index), () => ShowLetterForHint(level, word, index));
    }

    void ShowMultiHintForGrid(ActiveLevel level, int numberOfHints)
    {
        foreach (var (row, col) in HintPicker.PickCells(level, numberOfHints))
        {
            // A cell where two words cross is looked up as one word and index. That is enough,
            // since the reveal also checks the crossing words.
            if (level.levelData.GetLevelWordData(row, col, out var index) is { } word)
                PlayMultiHintAnimNew(wordBoardGrid.GetLetterObject(word, index), PromiseLetter(level, word, index));
        }
    }

    void UpdatePlayerSelectingHint(bool selecting)
    {
        // One assignment keeps the flag, the cancel button and the tip in step. The target hint
        // button is switched the opposite way, because the cancel button takes its place on
        // screen.
        PlayerSelectingHint = cancelTargetHint.Node.Active = targetHintTipText.Node.Active = selecting;
        ShowMask(selecting);
        targetHintButton.SetActive(!selecting);
        if (selecting)
        {
            wordBoardGrid.SetUnSelectCellLight(Words);
            SetToolButtonMask(targetHintButton);
        }
        else
        {
            wordBoardGrid.SetNormal(Words);
            ClearToolButtonMask();
        }
    }

    void OnWordGridCellClicked(int row, int col)
    {
        // A tap on a visible letter or outside the words is ignored, and selecting goes on.
        if (PlayerSelectingHint && CurrentLevel.IsHidden((row, col))
            && CurrentLevel.levelData.GetLevelWordData(row, col, out var index) is { } word)
            ShowLetterForTargetHint(word, index);
    }

    void ShowLetterForTargetHint(WordData word, int letterIndex)
    {
        var spent = PayForTool(RewardType.TargetHintTool, Config.CoinCostPerTargetHint);
        // Ends the mode before the spark flies, so that another tap during the flight cannot pay
        // for a second letter.
        EndPlayerSelectingHint();
        var cell = wordBoardGrid.GetLetterObject(word, letterIndex);
        BeforeUseTargetHint(cell, word);
        // The promise is made while the arguments are evaluated, hence before the flight starts.
        PlayTargetHintAnim(cell, PromiseLetter(CurrentLevel, word, letterIndex));
        CommHelper.PlayAudio(ResPath.TargetHintLetterAudio);
        DealWhenUseTool(RewardType.TargetHintTool, spent);
    }

    /// <summary>The reveal for an animation to end with. It is made anyway if the level is left first.</summary>
    Action PromiseLetter(ActiveLevel level, WordData word, int letterIndex) =>
        reveals.Make(() => ShowLetterForHint(level, word, letterIndex));
}
