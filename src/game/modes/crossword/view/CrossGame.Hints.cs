namespace Quillory;

// The letter, target and multi hints.
public sealed partial class CrossGame
{
    const float HintFlightSeconds = 0.3f;
    const float HintedLastWordDelay = 0.5f;
    const float HintSparkleRadius = 150;

    /// <summary>The target hint is waiting for a tap on the board.</summary>
    public bool PlayerSelectingHint { get; private set; }

    public override void UseLetterHint()
    {
        if (!MayUseTool(RewardType.LetterHintTool, Config.CoinCostPerLetterHint))
            return;
        var spent = PayForTool(RewardType.LetterHintTool, Config.CoinCostPerLetterHint);
        if (HintPicker.PickLetter(CurrentLevel) is var (word, index))
        {
            Log.Info(LogTag, "单字母道具动画");
            Sparkle(wordBoardGrid.GetLetterObject(word, index), HintSparkleRadius);
            ShowLetterForHint(CurrentLevel, word, index);
        }

        CommHelper.PlayAudio(ResPath.LettersHintAudio);
        DealWhenUseTool(RewardType.LetterHintTool, spent);
    }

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
        foreach (var (row, col) in HintPicker.PickCells(CurrentLevel, Config.NumToShowForMultiHint))
            SendHint(multiHintButton, row, col);
        CommHelper.PlayAudio(ResPath.HintMultiLettersAudio);
        DealWhenUseTool(RewardType.MultiHintTool, spent);
    }

    /// <summary>Reveals one letter, with all that follows from it: words, coins, the star and the level's completion.</summary>
    public void ShowLetterForHint(ActiveLevel level, WordData word, int letterIndex)
    {
        // The player may have swiped the word while the letter was on its way.
        if (level.IsFoundLevelWord(word.Word))
            return;

        level.levelSaveData.tileHints.TryAdd(word.Word, []);
        level.levelSaveData.tileHints[word.Word].Add(letterIndex);
        level.PlaceLetterOnCharacterGrid(word, letterIndex);
        if (level.CheckIsFoundWord(word))
            ShowWordOnBoard(level, word, fromSelect: false);
        ShowCrossingWords(level, word, fromSelect: false);
        wordBoardGrid.ShowLetterForHint(word, letterIndex);
        AfterLettersPlaced(level, HintedLastWordDelay, fromSelect: false);
    }

    void UpdatePlayerSelectingHint(bool selecting)
    {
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
        if (!PlayerSelectingHint || !CurrentLevel.IsHidden((row, col)))
            return;
        var spent = PayForTool(RewardType.TargetHintTool, Config.CoinCostPerTargetHint);
        EndPlayerSelectingHint();
        BeforeUseTargetHint(row, col);
        SendHint(targetHintButton, row, col);
        CommHelper.PlayAudio(ResPath.TargetHintLetterAudio);
        DealWhenUseTool(RewardType.TargetHintTool, spent);
    }

    /// <summary>Shoots a spark from the tool to a cell, whose letter shows when it lands.</summary>
    void SendHint(ToolButtonUI tool, int row, int col)
    {
        var level = CurrentLevel;
        if (level.levelData.GetLevelWordData(row, col, out var index) is not { } word)
            return;

        var cell = wordBoardGrid.GetLetterObject(word, index);
        var reveal = reveals.Make(() => ShowLetterForHint(level, word, index));
        var head = Kit.Sparkle(84);
        var spark = Launch(Sparks.Comet().Node.Containing(head), tool);
        spark.MoveWorldTo(cell.Node.WorldPosition, HintFlightSeconds).OnComplete(() =>
        {
            head.SetShown(false);
            Routines.Delay(BurstLife, spark.Destroy);
            Sparkle(cell, HintSparkleRadius);
            reveal();
        });
    }
}
