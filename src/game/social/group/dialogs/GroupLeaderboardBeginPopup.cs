namespace Quillory;

/// <summary>Announces a competition. Its input may be an action that replaces the play button's way into the next level.</summary>
public sealed partial class GroupLeaderboardBeginPopup : Popup
{
    Action? playNext;

    public override string Id => PageId.GroupLeaderboardBeginPopup;

    public override bool EnableShowAd => false;

    public override void BeforeFirstShow() => playButton.AddListener(Play);

    public override void BeforeShow(object?[] inData)
    {
        base.BeforeShow(inData);
        var league = GroupLeaderboardManager.Instance;
        playNext = inData.Arg<Action>(0);
        // After the last level, the way on from its result is home, as that screen's own button says.
        var controller = GameController.Instance;
        playButton.Text = playNext is not null && controller.HasPassedEveryLevel ? "HOME" : $"LEVEL {controller.NextLevelNumber}";
        foreach (var (index, coins) in prizes.Index())
            coins.Text = $"{league.PrizeOf(index + 1)?.Values.First()}";

        timer.Control.SetDefaultValue();
        if (league.IsRunning && timer.Control.SetValue(Id, league.Context.EndTime, timer.Control.SetDefaultValue))
            timer.Control.SetActive(true);
    }

    public override void BeforeHide()
    {
        base.BeforeHide();
        timer.Control.SetActive(false);
    }

    void Play()
    {
        Hide(false);
        if (playNext is not null)
            playNext();
        else
            ScreenManager.Instance.Show(PageId.GamePage, GameController.Instance.Lineup.Play(Id));
    }
}
