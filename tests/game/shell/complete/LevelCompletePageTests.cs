/*
 * Checks what follows a finished level: the popup that is due, the score, the way home after the
 * last level, and the gift's survival of a restart. Most tests finish a level on a bare view; the
 * Complete helper then runs the stage until the next button is active, so that assertions see a
 * settled page.
 */
namespace Quillory.Tests;

public class LevelCompletePageTests : GameTest
{
    static Node Page => ScreenManager.Instance.GetScreen<LevelCompletePage>()!.Node;

    static EdgeLightButton? NextButton => Page.GetBelow<EdgeLightButton>();

    /// <summary>
    /// Level and coins both matter: at level 8, 100 coins bring the free reward and 200 do not,
    /// while level 7 brings nothing even with no coins.
    /// </summary>
    [Theory]
    [InlineData(7, 0, null)]
    [InlineData(23, 200, null)]
    [InlineData(30, 200, PageId.UnlockQuotesGamePopup)]
    [InlineData(60, 200, PageId.UnlockQuotesLevelPopup)]
    [InlineData(8, 100, PageId.FreeRewardPopup)]
    [InlineData(8, 200, null)]
    public void AFirstCompletionIsFollowedByThePopupThatIsDueAndAReplayIsNot(int level, int coins, string? popup)
    {
        // Before this date the group leaderboard has no parameters, so its rule must pass the turn on.
        Lexora.Platform.Settings.Overrides[nameof(Config.DisplayLeaderboardDate)] = "2099-01-01";
        StartGame();
        (Player.PassedLevel, Player.Coins, Player.GuidContext.HasTipQuest) = (level - 1, coins, true);
        Assert.Null(GroupLeaderboardManager.Instance.Parameters);
        var view = BareView.Create();

        Complete(view, level);
        Assert.Equal(popup, PopupManager.Instance.GetTop()?.Id);

        // Closed first, so that a popup left from the first completion is not taken for one raised
        // by the replay.
        PopupManager.Instance.GetTop()?.Hide(cancelled: true);
        Complete(view, level);
        Assert.Null(PopupManager.Instance.GetTop());
    }

    [Fact]
    public void AFirstCompletionShowsTheLevelsScoreAlsoWhenItIsNothing()
    {
        StartGame();
        Player.PassedLevel = 6;
        var view = BareView.Create().Open(7);
        Assert.Equal(0, view.CurrentLevel.CurrentScores);

        view.Finish();

        // The score comes once the title has risen out of its way.
        Stage.RunFor(2.8f);

        // Hidden widgets are searched too, so a score that is present but not shown fails at the
        // visibility check.
        var widget = Page.GetBelow<CurrentLevelScore>(includeInactive: true)!;
        Assert.True(widget.Node.ActiveInHierarchy && widget.Node.AlphaInHierarchy > 0.9f);
        Assert.Contains("0", widget.Texts());
    }

    [Fact]
    public void TheLastLevelLeadsHome()
    {
        StartGame();
        Player.PassedLevel = GameController.Instance.MainGamePlay.MaxLevelNumber;

        Complete(BareView.Create(), Player.PassedLevel);
        Assert.Equal("HOME", NextButton?.Text);
        NextButton?.InvokeClick();

        Assert.Equal(PageId.HomePage, ScreenManager.Instance.CurrentScreenId);
    }

    [Fact]
    public void AGiftIsNotLostWhenTheGameEndsBeforeTheScreenOpens()
    {
        StartGame();
        Player.PassedLevel = 3;
        // The stage is not advanced after Finish, so the level complete screen has no time to open
        // before the restart.
        BareView.Create().Open(4).Finish();

        Restart();
        StartGame();

        Assert.Equal((4, 1), (Player.PassedLevel, GameController.Instance.FreeTargetHintTimes));
    }

    static void Complete(BareView view, int level)
    {
        view.Open(level).Finish();
        Stage.RunFor(1.5f);
        // The reward popup is closed whenever it is found while waiting. A missing button counts
        // as not ready, and the last two seconds give a popup that is due time to appear.
        RunUntil(() =>
        {
            PopupManager.Instance.GetPopupById(PageId.CollectSingleRewardPopup)?.Hide(cancelled: true);
            return NextButton is { ActiveSelf: true };
        }, patience: 20);
        Stage.RunFor(2);
    }
}
