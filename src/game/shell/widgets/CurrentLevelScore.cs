/*
 * Runs one coroutine per award: ScoreImageAnim shows the widget, raises a trophy and a number
 * inside the flights node, sends the trophy to the icon and lands it, which adds the points
 * through AddScore. The total in score therefore changes on landing, not when the award starts.
 * The runningAnimations field counts awards under way, so that a level-complete award can wait for
 * the others, and animNum holds the newest number. Reset clears this state together with whatever
 * is still in flights.
 */
namespace Quillory;

/// <summary>The points of the level in play: a line under the title, or a captioned pill for the level-complete screen.</summary>
public sealed class CurrentLevelScore(bool isPill = false) : Component
{
    const float AppearSeconds = 0.3f;
    const float RiseSeconds = 0.5f;
    const float FlightSeconds = 0.5f;
    const float PulseSeconds = 0.1f;
    const float CountSeconds = 0.3f;
    const int MostTicks = 4;

    /// <summary>In world units.</summary>
    const float ArcHeight = 4;

    static readonly Vector2 FinaleOffset = new(80, -100);

    readonly Image scoreImage = Kit.Icon("trophy", isPill ? 56 : 38);
    readonly Label scoreText = Kit.SkyTitle("0", isPill ? 48 : 34);
    readonly Row figure = new(isPill ? 12 : 8);
    readonly Particles addScorePtcl = new(Sparks.Burst(70).Style) { PlaysWhenShown = false };
    readonly Node flights = new("Flights");
    Label? animNum;
    int score;
    int runningAnimations;

    /// <summary>Where flying points land.</summary>
    public Node ScoreImageTran => scoreImage.Node;

    public void Reset()
    {
        (score, scoreText.Text, runningAnimations, animNum) = (0, "0", 0, null);
        // Walks a copy, since destroying a flight takes it out of the children.
        foreach (var flight in flights.Children.ToArray())
            flight.Destroy();
    }

    /// <param name="points">How many to add.</param>
    /// <param name="animNum">Only rolls the figure up, without keeping the points.</param>
    /// <param name="playAudio">Ticks once.</param>
    public void AddScore(int points, bool animNum = false, bool playAudio = false)
    {
        if (animNum)
        {
            // The roll starts from the figure on screen and leaves score alone: with score at 10,
            // rolling 5 shows 15, and a later plain call with 2 writes 12.
            StartRoutine(PlayAddScoreAnim(points, null));
            return;
        }

        if (playAudio)
            CommHelper.PlayAudio(ResPath.AddScoreAudio);
        scoreText.Text = $"{score += points}";
    }

    public void SetActive(bool isActive) => Node.Active = isActive;

    /// <summary>Puts the widget, and what flies to it, behind the view's shade or in front of the whole view.</summary>
    public void SetMask(bool showMask)
    {
        // A hidden widget ignores the call, so Appear has to switch the node on first.
        if (Node.Active)
            Node.SortingOrder = showMask ? null : SortingOrders.Screens + 1;
    }

    /// <summary>Raises a trophy and a "+points" at the two places, and lets the trophy jump into the counter.</summary>
    public IEnumerator<Wait> ScoreImageAnim(
        Element scoreImageBeginTran, Element scoreNumBeginTran, int points, bool levelCompleteFlag = false, bool waitComboAnim = false)
    {
        runningAnimations++;
        Appear();
        if (points != 1)
            yield return Wait.Seconds(AppearSeconds);
        // This run has already counted itself, so a count below 2 means that no other award is
        // still under way.
        if (levelCompleteFlag && waitComboAnim)
            yield return Wait.Until(() => runningAnimations < 2);

        var flyer = Launch(ScoreCount.Flyer(scoreImage.Node.Width), scoreImageBeginTran);
        var number = Launch(NewNumber(points), levelCompleteFlag ? scoreImageBeginTran : scoreNumBeginTran);
        // In the finale both start from the trophy's place, so they are spread apart: the trophy
        // shifts by (-80, -100) and the number by (80, -100).
        if (levelCompleteFlag)
            (flyer.Position, number.Position) = (flyer.Position + FinaleOffset * new Vector2(-1, 1), number.Position + FinaleOffset);
        new Sequence(flyer).Then(flyer.ScaleTo(2, RiseSeconds)).With(flyer.FadeTo(1, RiseSeconds));
        new Sequence(number).Then(number.ScaleTo(1, RiseSeconds)).With(number.FadeTo(1, RiseSeconds))
            .Then(number.FadeTo(0, AppearSeconds)).Then(number.Destroy);
        yield return Wait.Seconds(RiseSeconds);

        // The arc is 4 units high, or -8 in the finale, which bends it the other way.
        flyer.JumpWorldTo(ScoreImageTran.WorldPosition, ArcHeight * (levelCompleteFlag ? -2 : 1), FlightSeconds);
        // The delay of 0.2 seconds makes the 0.3-second shrinking end together with the 0.5-second
        // flight.
        flyer.ScaleTo(1, AppearSeconds).Delay(FlightSeconds - AppearSeconds);
        yield return Wait.Seconds(FlightSeconds);

        runningAnimations--;
        flyer.Destroy();
        Land(points);
    }

    public IEnumerator<Wait> PlayAddScoreAnim(int addScore, Action? afterAnimCompleted)
    {
        // A hidden widget ends here, without running afterAnimCompleted.
        if (!Node.ActiveInHierarchy)
            yield break;
        yield return Wait.For(ScoreCount.Roll(this, scoreText, addScore, CountSeconds, MostTicks));
        afterAnimCompleted?.Invoke();
    }

    protected override void BuildLayout()
    {
        if (isPill)
            figure.OnGlass().Padded(36, 0).Tall(Look.TopRowHeight);
        Add(figure.Containing(
                scoreImage.Containing(addScorePtcl),
                scoreText.Named("LevelScore"),
                isPill ? new Label("this level", 36).Themed((caption, look) => caption.Color = look.Highlight) : null),
            flights);
    }

    void Appear()
    {
        if (Node.Active)
            return;
        (Node.Alpha, Node.Active) = (0, true);
        SetMask(false);
        this.FadeTo(1, AppearSeconds);
    }

    // Only the newest number is shown: they all rise at the same place.
    Label NewNumber(int points)
    {
        animNum?.SetShown(false);
        animNum = new Label($"+{points}", 64, FontWeight.Black) { Outline = Palette.Ink, OutlineWidth = 6 };
        return animNum.Colored(Palette.Gold).Scaled(0);
    }

    Node Launch(Element item, Element from)
    {
        // The item joins its parent before it is placed, because its local position is worked out
        // from that parent.
        flights.Add(item.Faded(0));
        item.Node.WorldPosition = from.Node.WorldPosition;
        return item.Node;
    }

    void Land(int points)
    {
        AddScore(points, playAudio: true);
        addScorePtcl.Play();
        // A pulse begun during another would take an enlarged scale as its resting size and return
        // to that.
        if (!figure.IsTweening())
            figure.ScaleTo(1.1f, PulseSeconds).Yoyo(2);
    }
}
