/*
 * Runs the tutorial chosen for a level. StartTutorial sets the game mode, masks the screen except
 * for what is being taught, and opens the guide's bubble. The first level and the first daily
 * puzzle ask for particular words: AskForWord stores the word in ActiveGuidWord, which
 * OnWordSelected checks, while PauseTutorial and ResumeTutorial hide and bring back the guide
 * around each swipe. The tool and coin guides show one bubble and end through ClearGuide.
 */
namespace Quillory;

public sealed partial class CrossGame
{
    const float DailyGuideDelay = 0.5f;

    /// <summary>The only word that the wheel accepts while a tutorial leads the player to it.</summary>
    public string? ActiveGuidWord { get; set; }

    /// <summary>The tutorial that is asking for a word: the first level's, or the first daily puzzle's.</summary>
    bool IsGuidingWords => CurrentGameMode == GameMode.Guid
        && (IsDaily ? !Player.GuidContext.HasPlayDailyPuzzle : CurrentLevel.CurrentLevelNumber == 1);

    void StartTutorial(CrossTutorial tutorial)
    {
        // Set before any guide opens, since IsGuidingWords and OnWordSelected read the mode.
        CurrentGameMode = tutorial == CrossTutorial.None ? GameMode.Normal : GameMode.Guid;
        var lesson = $"第{CurrentLevel.CurrentLevelNumber}关卡新手指引";
        switch (tutorial)
        {
            case CrossTutorial.None:
                UIController.Instance.DisableTopButton(false);
                break;
            case CrossTutorial.FirstLevel:
                SpotlightWheel(lesson);
                FirstLevelGuide();
                break;
            case CrossTutorial.Daily:
                SpotlightWheel("每日挑战新手指引");
                // Both flags become true here. KeepStoreStatus is dropped again by PauseTutorial
                // at the first touch of the wheel.
                Player.GuidContext.HasTipPlayDailupuzzle = UIController.Instance.KeepStoreStatus = true;
                // The animated call also delays the bubble by half a second; ResumeTutorial passes
                // false and gets it at once.
                DailyPuzzleFirstLevelGuid(anim: true);
                break;
            case CrossTutorial.LetterHint:
                SpotlightTools(lesson, shuffleTool, hintButton);
                guide.ShowLetterHintToolGuide(true, ClearGuide);
                break;
            case CrossTutorial.TargetHint:
                SpotlightTools(lesson, targetHintButton);
                guide.ShowTargetHintToolGuide(true, ClearGuide);
                break;
            case CrossTutorial.MultiHintPreview:
                SpotlightTools(lesson, multiHintButton);
                guide.ShowMultiHintToolGuide(true, ClearGuide, string.Format(Config.Msg11, Config.UnlockMultiHintLevel));
                break;
            case CrossTutorial.MultiHintUnlock:
                SpotlightTools("多字母提示道具解锁预提示", multiHintButton);
                guide.ShowMultiHintToolUnlockGuide(true, ClearGuide);
                break;
            case CrossTutorial.Coins:
                FirstTipCollectCoins();
                break;
        }
    }

    void SpotlightWheel(string logText)
    {
        Log.Info(LogTag, logText);
        SetToolButtonMask();
        // ShowMask(true) covers the wheel and disables it as well, so the two lines after it must
        // follow, to uncover the wheel and let the player swipe.
        ShowMask(true);
        wheelMaskLayer.SetShown(false);
        SetLetterWheelEnable(true);
    }

    void SpotlightTools(string logText, params ReadOnlySpan<ToolButtonUI> tools)
    {
        Log.Info(LogTag, logText);
        // The tools are switched on here because ResetToolButtonUI has hidden them and
        // ShowUnlockedTools has not run yet.
        foreach (var tool in tools)
            tool.SetActive(true, true);
        SetToolButtonMask(tools);
        ShowMask(true);
        wordBoardGrid.SetFade(Words);
    }

    void FirstTipCollectCoins()
    {
        Log.Info(LogTag, "提示有金币");
        Player.GuidContext.HasTipCollectCoinInGame = true;
        SetToolButtonMask();
        ShowMask(true);
        guide.ShowCollectCoinsGuide(true, ClearGuide);
    }

    /// <summary>The guide steps aside while the player swipes.</summary>
    void PauseTutorial()
    {
        // Called at every touch of the wheel, so it must do nothing when no word is being asked
        // for.
        if (!IsGuidingWords)
            return;
        letterWheel.ClearSelectedLetters();
        firstLevelGuide.Hide();
        guide.FirstLevelGuid(false);
        UIController.Instance.KeepStoreStatus = false;
    }

    void ResumeTutorial()
    {
        if (!IsGuidingWords)
            return;
        // After each swipe the guide is worked out afresh from the level's state, so it moves on
        // if the word was found and repeats itself if not.
        if (IsDaily)
            DailyPuzzleFirstLevelGuid(anim: false);
        else
            FirstLevelGuide();
    }

    void FirstLevelGuide()
    {
        var level = CurrentLevel;
        // The list holds indexes into Words, and the first one is taken: with 1 and 2 left,
        // Words[1] is asked for next. An empty list means that the lesson is over.
        if (level.IsCompleted || level.RemainLastWordNotFound() is not [var next, ..])
        {
            // Cleared so that OnWordSelected stops comparing swipes with the last guided word.
            ActiveGuidWord = null;
            firstLevelGuide.Hide();
            ClearGuide();
            return;
        }

        Log.Info(LogTag, "提示单词:" + Words[next].Word);
        // The wording changes once one word has been found.
        AskForWord(Words[next], level.HasFoundLevelWords() ? Config.Msg10 : Config.Msg9, delay: 0);
        firstLevelGuide.Show(Words[next], isFirst: true);
    }

    void DailyPuzzleFirstLevelGuid(bool anim)
    {
        // The first stage lasts until any word is found; a failed swipe comes back here and asks
        // for the same word again.
        if (!CurrentLevel.HasFoundLevelWords())
        {
            Log.Info(LogTag, "每日挑战已找到单词数:0");
            Log.Info(LogTag, "提示每日挑战单词:" + Words[0].Word);
            AskForWord(Words[0], Config.Msg9, anim ? DailyGuideDelay : 0);
            return;
        }

        // Also when the first word completed a second, or the wheel would go on refusing every other word.
        ClearGuide();
        (Player.GuidContext.HasPlayDailyPuzzle, ActiveGuidWord, backBtn.Interactable) = (true, null, true);
        // ClearGuide has just taken the masks away, so they are put back for the bubble about
        // stars. HasPlayDailyPuzzle is already true, which makes IsGuidingWords false and keeps
        // later swipes from reopening this guide.
        SetToolButtonMask();
        ShowMask(true);
        guide.ShowDailyPuzzleCollectStarGuide(true, ClearGuide);
        wordBoardGrid.SetFade(Words);
    }

    void AskForWord(WordData word, string message, float delay)
    {
        // From here until it is changed or cleared, the wheel refuses every other word.
        ActiveGuidWord = word.Word;
        wordBoardGrid.SetLight(Words, word);
        guide.FirstLevelGuid(true, string.Format(message, word.Word), showAnim: true, delay: delay);
    }
}
