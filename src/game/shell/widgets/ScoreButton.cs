/*
 * Shows the total score and animates gains to it. ScoreImageAnim sends trophies off one by one;
 * the first to land calls AddScore, whose PlayAnim coroutine rolls the figure while the button
 * wobbles, then bounces it, plays a sound and runs the caller's callback. The widget keeps no
 * total of its own: the figure comes from UserInfo, from the ScoreChanged event or from the roll,
 * which starts at the number on screen.
 */
namespace Quillory;

/// <summary>The player's total score, which opens the share popup: a pill for the top row, or a large card.</summary>
public sealed class ScoreButton(bool isCard = false) : QVButton
{
    const int MaxAnimCnt = 10;
    const float FlightSeconds = 0.5f;
    const float FlightInterval = 0.1f;
    /// <summary>
    /// The height of a flight's arc, as a share of the vertical distance to the icon.
    /// </summary>
    const float ArcShare = 0.6f;
    const float BounceDelay = 0.2f;
    const float BounceSeconds = 0.1f;

    readonly Image scoreImage = Kit.Icon("trophy", isCard ? 104 : 56);
    readonly Label scoreText = new Label("0", isCard ? 108 : 40, FontWeight.Black).OneLine();
    readonly Node flights = new("Flights");

    /// <summary>How long it takes to send off the trophies for so many points.</summary>
    public static float LaunchSeconds(int score) => FlightInterval * Math.Min(score, MaxAnimCnt);

    public override void SetActive(bool show, bool playAnim = false)
    {
        Node.Active = show;
        if (!show || !playAnim)
            return;
        // The figure is brought up to date before the zoom, so the button does not appear with an
        // old score.
        RenewScoreToUI();
        AnimHelper.AnimShowByZoom(this);
    }

    public void RenewScoreToUI() => SetScore(UserInfo.Instance.GameScore);

    public void SetScore(int score) => scoreText.Text = $"{score}";

    /// <summary>Flies a trophy for each point, up to ten, from there to here. The count begins when the first one lands.</summary>
    public IEnumerator<Wait> ScoreImageAnim(Element scoreImageBeginTran, int score, Action? afterAnimCompleted = null)
    {
        yield return Wait.Frame;
        // A score of 25 sends 10 trophies over 1 second, in line with LaunchSeconds. At zero or
        // below none flies, and afterAnimCompleted is not run.
        var count = Math.Min(score, MaxAnimCnt);
        for (var i = 0; i < count; i++)
        {
            // Only the first trophy carries the callback, so the points are added once. It passes
            // 100 milliseconds and the trophy count, so ten trophies give a roll of 1 second.
            Fly(scoreImageBeginTran.Node, i == 0 ? () => AddScore(score, afterAnimCompleted, FlightInterval * 1000, count) : null);
            yield return Wait.Seconds(FlightInterval);
        }
    }

    /// <summary>Counts up in <paramref name="num"/> beats of <paramref name="interval"/> milliseconds.</summary>
    public void AddScore(int addScore, Action? afterAnimCompleted, float interval, int num) =>
        StartRoutine(PlayAnim(addScore, afterAnimCompleted, interval / 1000, num));

    protected override void BuildLayout()
    {
        ratio = 1.04f;
        scoreText.Named("Score").OnSky().AtMost(isCard ? 400 : 150);
        if (isCard)
        {
            Node.Attach(new Column(4)).OnGlass(Look.PanelRadius).Padded(64, 32).Containing(
                new Label("TOTAL SCORE", 32).Spaced(5).OnSky(), Kit.Row(scoreImage, scoreText));
        }
        else
        {
            Node.Attach(new Row(12)).OnGlass().Padded(new Insets(24, 0, 36, 0)).Tall(Look.TopRowHeight)
                .Containing(scoreImage, scoreText);
        }

        Add(flights.On(Anchor.Center));
        AddListener(() => PopupManager.Instance.Insert(PageId.SharePopup));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The event's first argument is the new total and is written at once, without a roll.
        EventManager.Instance.RegisterEventHandler(EventId.ScoreChanged, args => SetScore(args.Arg<int>(0)));
    }

    void Fly(Node from, Action? landed)
    {
        var flyer = ScoreCount.Flyer(72);
        flights.Add(flyer);
        flyer.WorldPosition = from.WorldPosition;
        var goal = scoreImage.Node.WorldPosition;
        flyer.JumpWorldTo(goal, MathF.Abs(from.WorldPosition.Y - goal.Y) * ArcShare, FlightSeconds).OnComplete(() =>
        {
            flyer.Destroy();
            landed?.Invoke();
        });
    }

    IEnumerator<Wait> PlayAnim(int addScore, Action? afterAnimCompleted, float beat, int beats)
    {
        Node.Scale = new(1.05f, 0.95f);
        // From wide and low to narrow and tall and back, one swing per beat, for as long as the
        // roll is meant to last.
        var squash = this.ScaleTo(new Vector2(0.95f, 1.05f), beat, Ease.InOutQuad).Yoyo(beats);
        yield return Wait.For(ScoreCount.Roll(this, scoreText, addScore, beat * beats, MaxAnimCnt));
        // The swings can end in the narrow shape, after an odd number of beats for instance, so
        // the tween is stopped and the scale reset before the bounce.
        squash.Kill();
        Node.SetScale(1);
        yield return Wait.Seconds(BounceDelay);
        yield return Wait.For(this.ScaleTo(1.2f, BounceSeconds));
        // Not waited for: the sound and the callback come as the button starts to shrink back.
        this.ScaleTo(1, BounceSeconds);
        CommHelper.PlayAudio(ResPath.CompletedNewLevelAudio);
        afterAnimCompleted?.Invoke();
    }
}
