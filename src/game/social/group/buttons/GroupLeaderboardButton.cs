/*
 * Shows the player's place in the running competition and reacts as it changes. SetActive decides
 * whether the disc is up, fills it in and starts its countdown. With autoRenewRank set, the rank
 * follows the league's AfterRankChanged; without it, the old rank stays up until RankChange
 * compares it with the league's and animates the step. The text on the rank tag is thus itself
 * state: it holds the last rank that the player has seen.
 */
namespace Quillory;

/// <summary>The league's disc on the home and level-complete screens: rank, points and the time left.</summary>
public sealed partial class GroupLeaderboardButton() : DiscButton(Kit.Icon("sports-medal", 68))
{
    const string TimerId = "GroupLeaderboardIconTimer";
    const float ShineSeconds = 1;
    const float TipDelay = 0.5f;
    const float RenewDelay = 0.3f;
    const float TipSeconds = 0.4f;
    const float WobbleDelay = 0.3f;
    const float Beat = 0.2f;
    const float Swell = 1.2f;

    static readonly Color Gained = Color.Hex(0xEF6F25);
    static readonly Color Lost = Color.Hex(0x21C94E);

    /// <summary>False keeps the old rank on show until <see cref="RankChange"/> animates it.</summary>
    public bool autoRenewRank = true;

    bool hasBeenShown;

    static GroupLeaderboardManager League => GroupLeaderboardManager.Instance;

    /// <summary>It shows only while there is a competition.</summary>
    public override void SetActive(bool show, bool playAnim = false)
    {
        // With show false the league isn't looked at; otherwise it must have started and its
        // status be neither Unopened nor Over, so a Completed competition still shows the disc.
        Node.Active = show && League is
        {
            HasStart: true,
            Context.Status: not (GroupLeaderBoardStatus.Unopened or GroupLeaderBoardStatus.Over),
        };
        if (!Node.Active)
            return;

        // Subscribes on the first successful show only, so that later shows don't pile up
        // handlers. The flag must therefore be set after both tests.
        if (!hasBeenShown)
            League.OverAction += () => SetActive(false);
        // Even with autoRenewRank off, the first show writes the rank, which gives RankChange
        // something to compare with.
        if (autoRenewRank || !hasBeenShown)
            Renew();
        hasBeenShown = true;
        scoreText.Text = $"{League.Context.Score}";
        RenewTimer();
    }

    public void Renew() => (rankText.Text, scoreText.Text) = ($"{League.Context.MyRank}", $"{League.Context.Score}");

    /// <summary>
    /// SetValue's answer decides whether the countdown is shown, and its callback hides it again.
    /// With no competition running, SetValue isn't called.
    /// </summary>
    public void RenewTimer() => countDownControl.SetActive(
        League.IsRunning && countDownControl.SetValue(TimerId, League.Context.EndTime, () => countDownControl.SetActive(false)));

    /// <summary>Animates the way from the rank on show to the player's, and answers whether they differed.</summary>
    public bool RankChange()
    {
        // A rank shown as 12 against a new rank of 9 gives -3, which the tip writes as "+3". Text
        // that isn't a number counts as 0.
        var change = League.Context.MyRank - (int.TryParse(rankText.Text, out var shown) ? shown : 0);
        if (change != 0)
            StartRoutine(AnimateRank(change));
        return change != 0;
    }

    /// <summary>A wobble that draws the eye.</summary>
    public void PlayAnim()
    {
        if (!ActiveSelf)
            return;

        new Sequence(this).Pause(WobbleDelay)
            .Then(this.ScaleYTo(Swell, Beat)).Then(this.ScaleYTo(1, Beat))
            .Then(this.ScaleXTo(Swell, Beat)).Then(this.ScaleXTo(1, Beat))
            .Then(this.ScaleTo(1.1f, Beat)).Then(this.ScaleTo(1, Beat));
    }

    protected override void Initial()
    {
        AddListener(League.ShowDialog);
        AddListener(Renew);
        // The flag is read once here, so it must be set before Initial runs for the disc to leave
        // rank changes alone.
        if (autoRenewRank)
            League.AfterRankChanged += (_, _) => Renew();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        animRankTip.Conceal();
    }

    IEnumerator<Wait> AnimateRank(int change)
    {
        animRankTip.Prepare(change);
        animRankTip.RankChangeText.Color = change < 0 ? Gained : Lost;
        shine.PlayOneTime(ShineSeconds);
        yield return Wait.Seconds(TipDelay);
        animRankTip.FadeTo(1, RankChangeTip.FadeSeconds);
        AnimHelper.Pulse(rankBg, Swell, Beat);
        yield return Wait.Seconds(RenewDelay);
        // The old rank stays up for 0.8 seconds, 0.5 before the tip and 0.3 beside it. Renew reads
        // the league afresh, so the tag ends on the rank of this moment.
        Renew();
        yield return Wait.Seconds(TipSeconds);
        animRankTip.FadeTo(0, RankChangeTip.FadeSeconds);
    }
}
