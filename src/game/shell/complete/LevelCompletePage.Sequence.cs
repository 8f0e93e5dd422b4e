namespace Quillory;

// The steps of a visit, in the order in which they run.
public sealed partial class LevelCompletePage
{
    const float TitleSeconds = 1.2f;
    const float CategoryFillSeconds = 0.5f;
    const int MostScoreFlights = 10;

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
        topBtnContainer.BlocksInput = playNextButton.Node.BlocksInput = canClick;
        UIController.Instance.DisableTopButton(!canClick);
        wordsContainer.SetInteractable(canClick);
    }

    IEnumerator<Wait> Display(LevelCompletedData result)
    {
        SetButtonsInteractable(false);
        WriteTexts(result);
        CommHelper.PlayAudio(ResPath.WellPlayed);
        StartRoutine(title.SuccessAnim());
        yield return Wait.Seconds(TitleSeconds);

        title.Rise();
        fireworks.Play();
        var isDaily = result.Level.PlayMode == PlayMode.DailyChallenge;
        if (wordsContainer.IsFilled)
            yield return Wait.For(wordsContainer.MoveIntoPlace(isDaily ? DailyWordsRow : WordsRow));

        if (isDaily)
        {
            yield return Wait.For(DailyPuzzleAnimate());
            yield break;
        }

        yield return Wait.For(result.IsFirstCompleted ? Animate(result.Level) : AnimateReplay());
        yield return Wait.For(DealPopup(result));
    }

    void WriteTexts(LevelCompletedData result)
    {
        var (number, isDaily) = (result.Level.CurrentLevelNumber, result.Level.PlayMode == PlayMode.DailyChallenge);
        playNextButton.Text = isDaily ? "NEXT" : result.IsLastLevel ? "HOME" : $"LEVEL {number + 1}";
        (levelTitle.Text, levelTitle.Node.Active) = ($"LEVEL {number}", !isDaily);
        levelCompletedText.Text = $"LEVEL {number} COMPLETED";

        // The total holds the level's points already; the button counts up to it later.
        var score = result.IsFirstCompleted ? result.Level.CurrentScores : 0;
        currentLevelScore.Reset();
        currentLevelScore.AddScore(score);
        scoreButton.SetScore(Player.GameScore - score);
    }

    IEnumerator<Wait> DailyPuzzleAnimate()
    {
        EventManager.Instance.SendEvent(EventId.DailyPuzzleCompleted);
        yield return Wait.Seconds(1.5f);
        yield return Wait.For(dailyResult.Reveal(Lineup.Daily.CurrentDate, Lineup.Daily.GetCurrentScore()));
        CommHelper.PlayAudio(ResPath.WinAndToNextLevelAudio);
        ShowMainButton();
        SetButtonsInteractable(true);
    }

    IEnumerator<Wait> AnimateReplay()
    {
        yield return Wait.Seconds(0.5f);
        CommHelper.PlayAudio(ResPath.WinAndToNextLevelAudio);
        yield return Wait.Seconds(0.2f);
        ShowMainButton();
        playNextButton.Node.BlocksInput = true;
        ShowSideButtons();
        piggyBankButton.SetActive(isActive: true);
        piggyBankButton.SwingIn(Entrance.FromRight);
        levelCompletedLine.DriftIn(Entrance.FromAbove);
        scoreButton.DriftIn(Entrance.FromAbove);
        yield return Wait.Seconds(1);
    }

    IEnumerator<Wait> Animate(ActiveLevel level)
    {
        yield return Wait.For(AnimScore(level));
        yield return Wait.For(levelProgress.Fill(CategoryFillSeconds));
        if (gift is { } earned)
        {
            gift = null;
            yield return Wait.For(levelProgress.OpenBox());
            yield return Present(earned, ResPath.GetRewardAudio);
            levelProgress.ShowCollected();
        }

        yield return Wait.Seconds(0.3f);
        var theme = Player.ThemeContext is { HasSelectedTheme: true } context ? context.CurrentTheme : null;
        ShowSideButtons();
        if (theme is not null)
            themeProgress.Appear(theme, Player.PassedLevel);
        yield return Wait.Seconds(0.5f);

        if (groupLeaderboardButton.ActiveSelf)
            Delay(0, () => groupLeaderboardButton.RankChange());
        if (theme is not null)
            yield return Wait.For(AnimTheme(theme));
        yield return Wait.For(AnimPiggyBank());
        CommHelper.PlayAudio(ResPath.WinAndToNextLevelAudio);
        yield return Wait.Seconds(0.1f);
        ShowMainButton();
    }

    IEnumerator<Wait> AnimScore(ActiveLevel level)
    {
        var score = level.CurrentScores;
        scoreButton.DriftIn(Entrance.FromAbove);
        if (score > 0)
            currentLevelScore.DriftIn(Entrance.FromRight);
        yield return Wait.Seconds(1);
        levelProgress.Appear(level);
        yield return Wait.Seconds(1.2f);

        StartRoutine(scoreButton.ScoreImageAnim(currentLevelScore.ScoreImageTran, score));
        yield return Wait.Seconds(1.3f + 0.1f * Math.Min(score, MostScoreFlights));
        var home = currentLevelScore.Node.Position;
        currentLevelScore.MoveTo(home + Entrance.FromRight, Entrance.Seconds);
        currentLevelScore.FadeTo(0, Entrance.Seconds).OnComplete(() => currentLevelScore.Hidden().Node.Position = home);
    }

    void ShowMainButton()
    {
        buttonGlitter.SetShown(true);
        playNextButton.SetActive(true, true);
    }

    void ShowSideButtons()
    {
        leftButtons.SwingIn(Entrance.FromLeft);
        beeControl.SetValue(GameController.Instance.BeeTimes);
        beeControl.SetActive(Player.ToolContext.HasRewardBee || beeControl.BeeQuantity > 0);
        groupLeaderboardButton.SetActive(true);
        questButton.SetActive(true, true);
        if (questButton.ActiveSelf)
            questButton.SwingIn(Entrance.FromRight);
    }

    IEnumerator<Wait> AnimTheme(Theme theme)
    {
        yield return Wait.For(themeProgress.Advance());
        if (Player.PassedLevel != theme.UnlockLevel)
            yield break;

        yield return Wait.For(themeProgress.Unlock());
        var reward = new SingRewardEntity
        {
            Title = "ThemeBonus",
            RewardType = RewardType.Theme,
            RewardQuantity = 1,
            Remark = "解锁主题" + theme.Name,
            CollectAction = () => UIController.Instance.ChangeTheme(theme),
        };
        yield return Present(reward, ResPath.GetThemeAudio);
    }

    IEnumerator<Wait> AnimPiggyBank()
    {
        bool? wasShown = null;
        piggyBankButton.AfterCompletedNewLevel(shown => wasShown = shown);
        yield return Wait.Until(() => wasShown is not null);
        if (wasShown is true)
            yield return Wait.Seconds(0.3f);
    }

    /// <summary>Opens the reward's popup; the wait ends when it closes.</summary>
    static Wait Present(SingRewardEntity reward, string sound)
    {
        CommHelper.PlayAudio(sound);
        Popups.Show(PageId.CollectSingleRewardPopup, [reward]);
        return Wait.Until(() => !Popups.CheckPopupIsActive(PageId.CollectSingleRewardPopup));
    }
}
