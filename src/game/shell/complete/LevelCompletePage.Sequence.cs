/*
 * Runs the timed show of a completed level as nested coroutines. BeforeShow calls ResetDisplay and
 * then starts Display, which locks the buttons, writes the texts and plays the shared title
 * opening before the paths part. A daily puzzle ends inside DailyPuzzleAnimate, which unlocks the
 * buttons itself. A first completion or a replay plays its own animation and then goes on to
 * DealPopup.
 */
namespace Quillory;

// How every visit opens, and the short paths of a daily puzzle and a replay.
public sealed partial class LevelCompletePage
{
    /// <summary>
    /// Covers the unfolding of SuccessTitle: 0.15 s delay, 0.5 s for the middle tile and up to 0.5
    /// s for the outermost, 1.15 s in all.
    /// </summary>
    const float TitleSeconds = 1.2f;
    const float DailyResultDelay = 1.5f;
    const float ReplaySoundDelay = 0.5f;
    const float ReplayButtonsDelay = 0.2f;
    const float ReplayRestSeconds = 1;

    void ResetDisplay()
    {
        title.Reset();
        levelProgress.Reset();
        themeProgress.Reset();
        Element[] parts =
        [
            fireworks, levelTitle, levelCompletedLine, currentLevelScore, scoreButton, dailyResult,
            playNextButton, buttonGlitter, beeControl, questButton, piggyBankButton,
        ];
        foreach (var part in parts)
            part.SetShown(false);
        groupLeaderboardButton.SetActive(false);
    }

    // Locked by making them deaf, as buttons that are not interactable turn grey.
    void SetButtonsInteractable(bool canClick)
    {
        // BlocksInput is true for a button that catches clicks, so it takes canClick as it is,
        // while DisableTopButton takes the opposite.
        topBtnContainer.BlocksInput = playNextButton.Node.BlocksInput = canClick;
        UIController.Instance.DisableTopButton(!canClick);
        wordsContainer.SetInteractable(canClick);
    }

    IEnumerator<Wait> Display(LevelCompletedData result)
    {
        SetButtonsInteractable(false);
        WriteTexts(result);
        CommHelper.PlayAudio(ResPath.WellPlayed);

        // The words stand where the title comes to rest, and in the way of the score: they go first.
        var isDaily = result.Level.PlayMode == PlayMode.DailyChallenge;
        if (wordsContainer.IsFilled)
            yield return Wait.For(wordsContainer.MoveIntoPlace(isDaily ? DailyWordsRow : WordsRow));

        // Started without waiting for it, so the fixed wait below must outlast the unfolding, or
        // Rise would move tiles that are still opening.
        StartRoutine(title.SuccessAnim());
        yield return Wait.Seconds(TitleSeconds);
        title.Rise();
        fireworks.Play();
        yield return Wait.Seconds(SuccessTitle.RiseSeconds);
        if (isDaily)
        {
            yield return Wait.For(DailyPuzzleAnimate());
            // Leaves before DealPopup, so a daily puzzle deals no popup here.
            yield break;
        }

        yield return Wait.For(result.IsFirstCompleted ? Animate(result.Level) : AnimateReplay());
        yield return Wait.For(DealPopup(result));
    }

    void WriteTexts(LevelCompletedData result)
    {
        var (number, isDaily) = (result.Level.CurrentLevelNumber, result.Level.PlayMode == PlayMode.DailyChallenge);
        // The daily test comes first, so a daily puzzle reads NEXT even when IsLastLevel is set.
        // Otherwise level 12 offers LEVEL 13.
        playNextButton.Text = isDaily ? "NEXT" : result.IsLastLevel ? "HOME" : $"LEVEL {number + 1}";
        (levelTitle.Text, levelTitle.Node.Active) = ($"LEVEL {number}", !isDaily);
        levelCompletedText.Text = $"LEVEL {number} COMPLETED";

        // The total holds the level's points already; the button counts up to it later.
        var score = result.IsFirstCompleted ? result.Level.CurrentScores : 0;
        currentLevelScore.Reset();
        currentLevelScore.AddScore(score);
        // With a total of 500, 40 of it from this level, the button starts at 460. A replay counts
        // 0 points and starts at the full 500.
        scoreButton.SetScore(Player.GameScore - score);
    }

    IEnumerator<Wait> DailyPuzzleAnimate()
    {
        EventManager.Instance.SendEvent(EventId.DailyPuzzleCompleted);
        yield return Wait.Seconds(DailyResultDelay);
        yield return Wait.For(dailyResult.Reveal(Lineup.Daily.CurrentDate, Lineup.Daily.GetCurrentScore()));
        CommHelper.PlayAudio(ResPath.WinAndToNextLevelAudio);
        ShowMainButton();
        SetButtonsInteractable(true);
    }

    IEnumerator<Wait> AnimateReplay()
    {
        yield return Wait.Seconds(ReplaySoundDelay);
        CommHelper.PlayAudio(ResPath.WinAndToNextLevelAudio);
        yield return Wait.Seconds(ReplayButtonsDelay);
        ShowMainButton();
        // Only this button wakes early; the top button and the words stay locked while the
        // sequence goes on.
        playNextButton.Node.BlocksInput = true;
        ShowButtons();
        piggyBankButton.SetActive(isActive: true);
        piggyBankButton.SwingIn(Entrance.FromRight);
        levelCompletedLine.DriftIn(Entrance.FromAbove);
        scoreButton.DriftIn(Entrance.FromAbove);
        yield return Wait.Seconds(ReplayRestSeconds);
    }

    void ShowMainButton()
    {
        buttonGlitter.SetShown(true);
        playNextButton.SetActive(true, true);
    }

    void ShowButtons()
    {
        leftButtons.SwingIn(Entrance.FromLeft);
        beeControl.SetValue(GameController.Instance.BeeTimes);
        // HasRewardBee keeps the button in view even when no bees are left.
        beeControl.SetActive(Player.ToolContext.HasRewardBee || beeControl.BeeQuantity > 0);
        groupLeaderboardButton.SetActive(true);
        questButton.SetActive(true, true);
        // The button may still be inactive after SetActive, and then it must not swing in.
        if (questButton.ActiveSelf)
            questButton.SwingIn(Entrance.FromRight);
    }
}
