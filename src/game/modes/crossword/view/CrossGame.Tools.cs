/*
 * Shows, prices and hides the shuffle button and the three hint buttons. BindTools wires the
 * clicks and PrepareTools sets the first prices; for every level the buttons are then hidden by
 * ResetToolButtonUI, switched on by ShowUnlockedTools and slid in by ToolButtonShowAnim. The
 * multi-letter hint has a lock of its own, which RenewMultiHintButtonStatus works out from free
 * uses and passed levels and keeps in the player's ToolContext.
 */
namespace Quillory;

// The buttons around the wheel: which show, what they say, and how they come and go.
public sealed partial class CrossGame
{
    const float MultiHintClickInterval = 0.5f;

    protected override IEnumerable<ToolButtonUI> GetToolButtons() => [hintButton, targetHintButton, multiHintButton];

    protected override void RenewToolButton(string type, int freeNumber)
    {
        if (type == RewardType.LetterHintTool)
            Restock(hintButton, Config.CoinCostPerLetterHint, freeNumber);
        else if (type == RewardType.TargetHintTool)
            Restock(targetHintButton, Config.CoinCostPerTargetHint, freeNumber);
        else if (type == RewardType.MultiHintTool)
            RenewMultiHintButtonStatus();
    }

    void BindTools()
    {
        shuffleTool.AddListener(ClearGuideIfOpen);
        shuffleTool.AddListener(letterWheel.Scramble);
        targetHintButton.AddListener(UseTargetHint);
        multiHintButton.AddListener(OnMultiHintClicked);
        cancelTargetHint.AddListener(EndPlayerSelectingHint);
    }

    void PrepareTools()
    {
        targetHintButton.Initial(Config.CoinCostPerTargetHint, Controller.FreeTargetHintTimes);
        RenewMultiHintButtonStatus();
    }

    void OnMultiHintClicked()
    {
        // A locked button still takes clicks, and answers with the popup that explains the tool
        // instead of using it.
        if (multiHintButton.IsLock)
        {
            ClearGuideIfOpen();
            PopupManager.Instance.Show(PageId.MultiHintToolInstructionPopup);
            return;
        }

        UseMultiHint();
        // The button rests for half a second after a use, so a quick double tap does not spend two
        // hints.
        multiHintButton.Interactable = false;
        Routines.Delay(MultiHintClickInterval, () => multiHintButton.Interactable = true);
    }

    void RenewMultiHintButtonStatus()
    {
        var tools = Player.ToolContext;
        // The flag is only ever switched on here, so using up the free hints does not lock the
        // tool again. If the unlock level were 10, having passed level 9 would be enough, and the
        // tool would be open when level 10 starts.
        tools.EnableUseMultiHintTool |= Controller.FreeMultiHintTimes > 0 || Player.PassedLevel >= Config.UnlockMultiHintLevel - 1;
        multiHintButton.Initial(Config.CoinCostPerMultiHint, Controller.FreeMultiHintTimes, !tools.EnableUseMultiHintTool, true);
        // Past this point the tool is unlocked but its button is hidden, so it is brought in now.
        if (multiHintButton.Node.Active || !tools.EnableUseMultiHintTool)
            return;
        multiHintButton.SetActive(true, true);
        Log.Info(LogTag, "解锁了多字母提示道具");
    }

    void ResetToolButtonUI()
    {
        ToolButtons.ForEach(tool => tool.SetActive(false));
        ResetToolLooks();
    }

    void ShowUnlockedTools()
    {
        if (Player.PassedLevel < 1)
            return;
        // This runs after StartTutorial, so what the level number says here replaces what a
        // tutorial has just switched on.
        var number = CurrentLevel.CurrentLevelNumber;
        shuffleTool.SetActive(CrossUnlocks.ShowsLetterHint(number));
        hintButton.SetActive(CrossUnlocks.ShowsLetterHint(number), true);
        targetHintButton.SetActive(CrossUnlocks.ShowsTargetHint(number), true);
        multiHintButton.SetActive(CrossUnlocks.ShowsMultiHint(number), true);
    }

    void ToolButtonShowAnim()
    {
        SlideToolsIn();
        Delay(EntrySeconds, () =>
        {
            // The level may have ended while the buttons were sliding in.
            if (GameState == GameState.Playing)
                ShowWatchAdButton();
        });
    }

    void ToolsButtonHideAnim()
    {
        SetLetterWheelEnable(false);
        SlideToolsOut(wheelDelay: ExitSeconds);
    }
}
