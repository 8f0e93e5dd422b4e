namespace Quillory;

// The tool buttons, the shade that guides put over them, and the bookkeeping of tool use.
public abstract partial class GameBase
{
    static readonly Dictionary<string, string> UsageCounters = new()
    {
        [RewardType.LetterHintTool] = OtherItem.UseLetterHintTimes,
        [RewardType.TargetHintTool] = OtherItem.UseTargetHintToolTimes,
        [RewardType.MultiHintTool] = OtherItem.UseMultiHintToolTimes,
        [RewardType.Bee] = OtherItem.UseBeeTimes,
    };

    /// <summary>Video, bonus words, shuffle, then the view's own.</summary>
    protected List<ToolButtonUI> ToolButtons { get; } = [];

    /// <summary>Bonus words count towards no reward in a replay or a daily puzzle.</summary>
    protected bool IsReplayOrDaily => CurrentLevel.IsCompleted || CurrentPlayMode == PlayMode.DailyChallenge;

    /// <summary>Call after a tool has acted and been paid for.</summary>
    public void DealWhenUseTool(string type, int coins)
    {
        if (coins > 0)
            GameController.Instance.RenewCoinToUI(true);
        if (UsageCounters.TryGetValue(type, out var counter))
            Player.OtherInfo[counter] = Player.OtherInfo.Parse(counter, 0) + 1;
        CommHelper.SendEvent(GetType(), EventCategory.UseTool, type, $"{coins}", $"使用{type}道具",
            ("GameCategory", $"{CurrentLevel.GameCategory}"), ("PlayMode", $"{CurrentPlayMode}"));
    }

    public void LackOfCoinWhenUseTool(string type)
    {
        CommHelper.SendEvent(GetType(), EventCategory.ShortageOfCoin, $"{CurrentPlayMode}", type, "使用道具时金币不足",
            ("GameCategory", $"{CurrentLevel.GameCategory}"));
        CommHelper.OpenStore(isClick: false);
    }

    /// <summary>The view's own tools, each placed with <see cref="PlaceTool"/>.</summary>
    protected abstract IEnumerable<ToolButtonUI> GetToolButtons();

    protected abstract void RenewToolButton(string type, int freeNumber);

    /// <summary>Locks the top bar. A view adds its shade, <see cref="hintSelectOverlay"/>.</summary>
    protected virtual void ShowMask(bool show) => UIController.Instance.DisableTopButton(show);

    protected virtual void ClearGuide() => Guide.ClearAllGuide();

    /// <summary>What a tool does before it acts.</summary>
    protected void ClearGuideIfOpen()
    {
        if (Guide.HasGuidMsgPopup)
            ClearGuide();
    }

    /// <summary>Puts every tool behind the shade but these.</summary>
    protected void SetToolButtonMask(params ReadOnlySpan<ToolButtonUI> excepList)
    {
        foreach (var tool in ToolButtons)
            SetToolButtonEnabled(tool, showMask: true);
        foreach (var tool in excepList)
            SetToolButtonEnabled(tool, showMask: false);
    }

    protected void ClearToolButtonMask() => ToolButtons.ForEach(tool => SetToolButtonEnabled(tool, showMask: false));

    protected static void SetToolButtonEnabled(ToolButtonUI tool, bool showMask)
    {
        if (showMask)
            tool.Node.Parent?.SendToBack();
        else
            tool.Node.Parent?.BringToFront();
    }

    /// <summary>Jiggles a tool to draw the eye to it.</summary>
    protected new void ShakeContainer(Element container, int numShakes)
    {
        CommHelper.PlayAudio(ResPath.TipUseToolAudio);
        base.ShakeContainer(container, numShakes);
    }

    protected void FirstFoundExtraWord()
    {
        Log.Info(LogTag, "首次找到奖励单词提示");
        bonusWordsButton.SetActive(true, true);
        Player.GuidContext.HasFoundExtraWords = true;
        ShowMask(true);
        Guide.ShowBonusWordGuide(true, ClearGuide);
    }

    void BindToolButtons()
    {
        watchAd.AddListener(WatchVideo);
        bonusWordsButton.RemoveAllListeners();
        bonusWordsButton.AddListener(ShowBonusWords);
        bonusWordsButton.AfterHide += () => UIController.Instance.DisableTopButton(false);
        ToolButtons.AddRange([watchAd, bonusWordsButton, shuffleTool]);
    }

    void PrepareToolButtons()
    {
        ToolButtons.AddRange(GetToolButtons());
        Guide.PointAt(shuffleTool, bonusWordsButton, watchAd);
        watchAd.SetActive(false, false);
        bonusWordsButton.Initial(() => GamePlay.CurrentActiveLevel?.levelSaveData.FoundBonusWords.Count ?? 0);
        bonusWordsButton.SetActive(false, false);
    }

    void OnStockChanged(string type, int freeNumber)
    {
        Log.Info(LogTag, $"更新免费使用道具{type}次数,剩余{freeNumber}次");
        RenewToolButton(type, freeNumber);
    }

    void ShowBonusWords()
    {
        if (GamePlay.CurrentActiveLevel is not { } level)
            return;
        ClearGuideIfOpen();
        bonusWordsButton.Show([.. level.levelSaveData.FoundBonusWords], IsReplayOrDaily);
        UIController.Instance.DisableTopButton(true);
    }
}
