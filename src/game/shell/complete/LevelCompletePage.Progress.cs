/*
 * Runs the animations after a level is completed for the first time. Animate waits for each stage
 * in turn, while the score's flight and the leaderboard's rank change are started alongside and
 * not waited for. The fields gift and piggyShare carry what was earned into the sequence and are
 * cleared as they are used. The main button comes last, by one of two ways: at once after a newly
 * unlocked theme, or through DelayAudio.
 */
namespace Quillory;

// The path of a first completion, in the order in which it runs: score, category, theme, piggy bank, main button.
public sealed partial class LevelCompletePage
{
    const float CategoryDelay = 1;
    const float ScoreFlightDelay = 1.2f;
    const float ScoreLandingSeconds = 1.3f;
    const float CategoryFillSeconds = 0.5f;
    const float SideButtonsDelay = 0.3f;
    const float ThemeDelay = 0.5f;
    const float AfterPiggyBankSeconds = 0.3f;
    const float MainButtonDelay = 0.1f;

    /// <summary>Opens the reward's popup; the wait ends when it closes.</summary>
    static Wait Present(SingRewardEntity reward, string sound)
    {
        CommHelper.PlayAudio(sound);
        Popups.Show(PageId.CollectSingleRewardPopup, [reward]);
        return Wait.Until(() => !Popups.CheckPopupIsActive(PageId.CollectSingleRewardPopup));
    }

    static void CollectTheme(Theme theme) => UIController.Instance.ChangeTheme(theme);

    IEnumerator<Wait> Animate(ActiveLevel level)
    {
        yield return Wait.For(AnimScore(level));
        yield return Wait.For(AnimCategory());

        // Null when no theme has been selected; the theme's card, bar and reward are then all
        // skipped.
        var theme = Player.ThemeContext is { HasSelectedTheme: true } context ? context.CurrentTheme : null;
        yield return Wait.For(AnimUiWidget(theme));

        // The theme's popup has been fanfare enough, unless the piggy bank follows it.
        if (theme?.UnlockLevel == Player.PassedLevel && !PiggyBankManager.Instance.HasValid())
        {
            playNextButton.SetActive(true);
            yield break;
        }

        // Null means that the piggy bank has not answered yet. Either answer ends the wait below,
        // so the callback must come even when the bank has nothing to show, or the main button
        // never appears.
        bool? pigShow = null;
        piggyBankButton.AfterCompletedNewLevel(piggyShare, shown => pigShow = shown);
        // Cleared once handed over, so that a later run does not pass the same share again.
        piggyShare = null;
        yield return Wait.Until(() => pigShow is not null);
        yield return Wait.For(DelayAudio(pigShow is true));
    }

    IEnumerator<Wait> AnimScore(ActiveLevel level)
    {
        var score = level.CurrentScores;
        scoreButton.DriftIn(Entrance.FromAbove);
        currentLevelScore.DriftIn(Entrance.FromRight);
        yield return Wait.Seconds(CategoryDelay);
        levelProgress.Appear(level);
        yield return Wait.Seconds(ScoreFlightDelay);

        StartRoutine(scoreButton.ScoreImageAnim(currentLevelScore.ScoreImageTran, score));
        // The flight runs on its own, so this wait has to cover it: 1.3 seconds for landing, plus
        // a launch time that depends on the score.
        yield return Wait.Seconds(ScoreLandingSeconds + ScoreButton.LaunchSeconds(score));
        var home = currentLevelScore.Node.Position;
        currentLevelScore.MoveTo(home + Entrance.FromRight, Entrance.Seconds);
        // Once faded, the card is hidden and put back at its place, because DriftIn adds its
        // offset to the current position; left where it is, the card would come in 300 too far
        // right next time.
        currentLevelScore.FadeTo(0, Entrance.Seconds).OnComplete(() => currentLevelScore.Hidden().Node.Position = home);
    }

    IEnumerator<Wait> AnimCategory()
    {
        yield return Wait.For(levelProgress.Fill(CategoryFillSeconds));
        // Without a gift the stage ends when the bar has filled, and the box stays shut.
        if (gift is not { } earned)
            yield break;

        // Taken before the first wait, so the gift cannot be presented twice.
        gift = null;
        yield return Wait.For(levelProgress.OpenBox());
        yield return Present(earned, ResPath.GetRewardAudio);
        levelProgress.ShowCollected();
    }

    IEnumerator<Wait> AnimUiWidget(Theme? theme)
    {
        yield return Wait.Seconds(SideButtonsDelay);
        ShowButtons();
        if (theme is not null)
            themeProgress.Appear(theme, Player.PassedLevel);
        yield return Wait.Seconds(ThemeDelay);

        // Not waited for, so the rank change and the theme's bar play together.
        StartRoutine(AnimGroupLeaderBoardRankChange());
        if (theme is not null)
            yield return Wait.For(AnimTheme(theme));
    }

    IEnumerator<Wait> AnimGroupLeaderBoardRankChange()
    {
        yield return Wait.Frame;
        // Asked after ShowButtons has run, a frame later; a hidden leaderboard button has no rank
        // change to play.
        if (groupLeaderboardButton.ActiveSelf)
            groupLeaderboardButton.RankChange();
    }

    IEnumerator<Wait> AnimTheme(Theme theme)
    {
        yield return Wait.For(themeProgress.Advance());
        // The bar advances after every level, but the unlock needs an exact match: for a theme
        // unlocked at level 30, level 29 only moves the bar and level 30 goes on to the reward.
        if (Player.PassedLevel != theme.UnlockLevel)
            yield break;

        yield return Wait.For(themeProgress.Unlock());
        // The theme is not changed here but in CollectAction, which goes with the reward to its
        // popup.
        var reward = new SingRewardEntity
        {
            Title = "ThemeBonus",
            RewardType = RewardType.Theme,
            RewardQuantity = 1,
            Remark = "解锁主题" + theme.Name,
            CollectAction = () => CollectTheme(theme),
        };
        yield return Present(reward, ResPath.GetThemeAudio);
    }

    IEnumerator<Wait> DelayAudio(bool pigShow)
    {
        // The extra pause separates the sound from a piggy bank that has just been shown; without
        // one the sound plays at once.
        if (pigShow)
            yield return Wait.Seconds(AfterPiggyBankSeconds);
        CommHelper.PlayAudio(ResPath.WinAndToNextLevelAudio);
        yield return Wait.Seconds(MainButtonDelay);
        ShowMainButton();
    }
}
