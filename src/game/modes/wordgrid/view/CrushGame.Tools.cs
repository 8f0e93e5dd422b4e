/*
 * Runs the letter hint, the search and the shuffle, from the check that the player may use one to
 * its effect and its payment. The hint and the search pick a target from the selectable words,
 * show it and charge at once, while the shuffle hands the board to RenewBoard and is charged
 * separately in ChargeShuffle. Prices come from the Tools table, which also drives the state of
 * the buttons. DealWhenContinousError uses the same tools to offer help after repeated errors.
 */
namespace Quillory;

// The letter hint, the search and the shuffle, and the help for a player who keeps tracing wrong words.
public sealed partial class CrushGame
{
    const int HelpShakes = 5;

    (string Type, ToolButtonUI Button, int Price)[] Tools =>
    [
        (RewardType.ShuffleTool, shuffleTool, Config.CoinCostPerShuffle),
        (RewardType.LetterHintTool, lettersHintTool, Config.CoinCostPerLetterHint),
        (RewardType.SearchTool, searchTool, Config.CoinCostPerSearch),
    ];

    /// <summary>Uncovers letters in the word list free of charge.</summary>
    public void ShowLettersHintForGrid(ActiveLevel level, int numberOfHints)
    {
        // Works on the progress of the level passed in, and goes through neither CanUse nor
        // Charge. The loop ends early when SelectHint returns null, as the pattern matches only a
        // value; a count of zero or less uncovers nothing.
        var progress = level.levelSaveData;
        while (numberOfHints-- > 0
            && GridHints.SelectHint(RewardType.LetterHintTool, progress.SelectableWords, progress.letterHints) is var (place, index))
        {
            wordListHandler.ShowLetterAsHint(place.word, index, null);
        }
    }

    protected override IEnumerable<ToolButtonUI> GetToolButtons() => [lettersHintTool, searchTool];

    /// <summary>
    /// Refreshes the button of the given type, and does nothing for a type that Tools lacks. A free
    /// use makes the button visible, but running out of them does not hide it here.
    /// </summary>
    protected override void RenewToolButton(string type, int freeNumber)
    {
        foreach (var (_, button, price) in Tools.Where(tool => tool.Type == type))
        {
            button.Initial(price, freeNumber);
            if (freeNumber > 0)
                button.SetActive(true);
        }
    }

    /// <summary>
    /// Nothing happens below the threshold. With ContinuousErrorTimes at 4, the tip about the video
    /// button may come at any count from 4 on until its flag is set, while the other help comes
    /// only at 4, 8, 12 and so on. OfferVideoHint goes first, and a tool shakes only if it returns
    /// false.
    /// </summary>
    protected override void DealWhenContinousError(int errorTimes)
    {
        if (errorTimes < Config.ContinuousErrorTimes || Player.PassedLevel < Config.AllToolsUnlockLevel)
            return;

        if (!Player.GuidContext.ShowWatchAdInPlayPage && CurrentGameMode == GameMode.Normal && watchAd.ActiveSelf)
            FirstTipWatchAd();
        else if (errorTimes % Config.ContinuousErrorTimes == 0 && !OfferVideoHint(UseLettersHint) && ToolToSuggest() is { } tool)
            ShakeContainer(tool, HelpShakes);
    }

    static void Tell(string kind, string text) => PopupManager.Instance.Show(PageId.TopMessagePopup, kind, text);

    static void TellShuffleIsNeedless() => Tell(MessageType.NoNeedUseShuffle, "You can solve puzzles without shuffing.");

    static void TellAllIsRevealed() => Tell(MessageType.AllLettersRevealed, "All letters revealed!Let's swipte them off!");

    /// <summary>
    /// Free uses win over coins, in the order hint, search, shuffle. Without any, only the search
    /// is suggested, and only if the coins cover its price; otherwise null, and then nothing
    /// shakes.
    /// </summary>
    ToolButtonUI? ToolToSuggest() =>
        Controller.FreeLetterHintTimes > 0 ? lettersHintTool
        : Controller.FreeSearchTimes > 0 ? searchTool
        : Controller.FreeShuffleTimes > 0 ? shuffleTool
        : Controller.Coins >= Config.CoinCostPerSearch ? searchTool
        : null;

    void UseLettersHint()
    {
        const string type = RewardType.LetterHintTool;
        if (!CanUse(type))
            return;
        // The pattern fails only on null, which means no letter is left to hint. This return comes
        // before Charge, so the player pays nothing for it.
        if (GridHints.SelectHint(type, SelectableWords, Progress.letterHints) is not var (place, index))
        {
            TellAllIsRevealed();
            return;
        }

        wordListHandler.ShowLetterAsHint(place.word, index, lettersHintTool);
        Charge(type, ResPath.LettersHintAudio);
    }

    void UseSearchTool()
    {
        const string type = RewardType.SearchTool;
        if (!CanUse(type))
            return;
        // Differs from the letter hint in its target: it chooses by tileHints and marks a tile on
        // the board, where the other uncovers a letter in the word list.
        if (GridHints.SelectHintSearchTool(type, SelectableWords, Progress.tileHints) is not var (place, index))
        {
            TellAllIsRevealed();
            return;
        }

        gridHandler.ShowHint(place.word, index, animate: true, searchTool);
        Charge(type, ResPath.SearchLetterAudio);
    }

    void UseShuffleTool(bool isAutoTrigger)
    {
        if (gridHandler.IsShuffling)
        {
            Log.Info(LogTag, isAutoTrigger ? "当前正在Shuffle, 不支持重复Shuffle" : "当前正忙");
            return;
        }

        // An automatic shuffle skips CanUse, so it works without coins or free uses. The board is
        // tested first, so CanUse is not called when there is none to shuffle.
        if (Progress.boardData is not { } board || !(isAutoTrigger || CanUse(RewardType.ShuffleTool)))
            return;
        if (isAutoTrigger)
        {
            Log.Info(LogTag, "自动重新生成布局");
            CommHelper.PlayAudio(ResPath.AutoShuffle);
        }

        RenewBoard(board, isAutoTrigger);
    }

    /// <summary>
    /// Takes payment only if the layout really changed; otherwise the player keeps coins and free
    /// uses and is told that no shuffle was needed.
    /// </summary>
    void ChargeShuffle(bool hasChanged)
    {
        if (hasChanged)
        {
            Charge(RewardType.ShuffleTool, ResPath.ShuffleLettersAudio);
            return;
        }

        Log.Info(LogTag, "交换前后布局没发生变化,不扣除金币或道具次数");
        TellShuffleIsNeedless();
    }

    /// <summary>
    /// First throws if the type is not in Tools, so a new tool needs its row there before CanUse or
    /// Charge can handle it.
    /// </summary>
    int PriceOf(string type) => Tools.First(tool => tool.Type == type).Price;

    bool CanUse(string type) => MayUseTool(type, PriceOf(type));

    void Charge(string type, string sound)
    {
        // A shuffle is paid when its board arrives, by which time another tool may have taken the coins.
        var coins = PayForTool(type, Math.Min(PriceOf(type), Controller.Coins));
        CommHelper.PlayAudio(sound);
        DealWhenUseTool(type, coins);
    }

    void ToolButtonShowAnim() =>
        toolButtonsContainer.Faded(0).FadeTo(1, RevealSeconds).OnComplete(() => toolButtonsContainer.BlocksInput = true);

    /// <summary>
    /// A fade-in still under way is stopped first, as it would go on raising the alpha and let the
    /// buttons take input again at its end. With the alpha at 0, EnableShowWatchAdButton also
    /// returns false.
    /// </summary>
    void ToolsButtonHideAnim()
    {
        watchAd.SetActive(false);
        toolButtonsContainer.KillTweens();
        toolButtonsContainer.Faded(0).ClickThrough();
    }
}
