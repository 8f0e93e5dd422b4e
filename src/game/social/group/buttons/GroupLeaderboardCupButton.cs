/*
 * Keeps the league's points and rank in view during a level. Renew copies both from the league;
 * after that ScoreIncrease counts the points up one by one in displayedScore, apart from the
 * league's own score. Each such step also calls RankChange, which compares the rank on show with
 * the league's and flashes the tip if they differ.
 */
namespace Quillory;

/// <summary>The league's points and rank inside a level, counting up as points fly in.</summary>
public sealed class GroupLeaderboardCupButton : QVButton
{
    const float TipSeconds = 0.3f;

    readonly Image cupIcon = Kit.Icon("sports-medal", 56);
    readonly Label scoreText = new Label("0", 36, FontWeight.Black).OneLine();
    readonly Tag rank = new(box: new Box(Palette.Teal, Box.Round));
    readonly RankChangeTip animRankTip = new();
    int displayedScore;

    /// <summary>Where flying points land.</summary>
    public Node IconTran => cupIcon.Node;

    static GroupLeaderboardManager League => GroupLeaderboardManager.Instance;

    /// <summary>
    /// Unlike SetActive, this also asks whether the level is still being played.
    /// </summary>
    public bool EnableShow(ActiveLevel level) => !level.IsCompleted && League.IsRunning;

    /// <summary>It shows only while a competition runs.</summary>
    public override void SetActive(bool show, bool playAnim = false)
    {
        Node.Active = show && League.IsRunning;
        if (Node.Active)
            Renew();
    }

    public void Renew()
    {
        // Brings the local count back in line with the league, whatever ScoreIncrease has added
        // since.
        displayedScore = League.Context.Score;
        (scoreText.Text, rank.Text) = ($"{displayedScore}", $"{League.Context.MyRank}");
        animRankTip.Conceal();
    }

    public void ScoreIncrease()
    {
        scoreText.Text = $"{++displayedScore}";
        RankChange();
    }

    public void RankChange()
    {
        var change = League.Context.MyRank - (int.TryParse(rank.Text, out var shown) ? shown : 0);
        // Written before the test, so that the next call compares with this rank and doesn't
        // announce the same change twice.
        rank.Text = $"{League.Context.MyRank}";
        if (change == 0)
            return;

        // Prepare also kills the tweens of an earlier tip, so quick changes restart the flash from
        // transparent.
        animRankTip.Prepare(change);
        CommHelper.PlayAudio(ResPath.AddScoreAudio);
        animRankTip.FadeTo(1, RankChangeTip.FadeSeconds)
            .OnComplete(() => animRankTip.FadeTo(0, RankChangeTip.FadeSeconds).Delay(TipSeconds));
    }

    protected override void BuildLayout()
    {
        ratio = 1.04f;
        Node.Attach(new Row(6)).OnGlass().Padded(new Insets(12, 0, 20, 0)).Tall(Look.TopRowHeight).Containing(
            cupIcon, scoreText.OnSky(), rank.Scaled(0.76f).On(Anchor.Bottom, 0, -8), animRankTip.On(Anchor.Bottom, 0, -60));
    }

    protected override void Initial()
    {
        AddListener(League.ShowDialog);
        AddListener(Renew);
    }
}
