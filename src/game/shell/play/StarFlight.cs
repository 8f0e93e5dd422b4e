namespace Quillory;

/// <summary>The star that carries a found word's credit to a button of the top row.</summary>
public static class StarFlight
{
    const float WordLandingSeconds = 0.6f;
    const float FlightSeconds = 0.4f;
    const float TrailDelay = 0.1f;
    const float TrailLife = 1.5f;
    const float SwellScale = 1.3f;
    const float SwellSeconds = 0.2f;
    const float SettleSeconds = 0.1f;

    /// <summary>A routine. The star and its trail live in the layer; whoever stops the routine empties that.</summary>
    public static IEnumerator<Wait> To(Element button, Element from, Node layer, Element? landing = null, Action? arrived = null)
    {
        yield return Wait.Seconds(WordLandingSeconds);

        var (trail, star) = (Sparks.Comet().Node, Kit.Icon(Assets.Sprite("Art/star"), 88).Node);
        layer.Add(trail, star);
        trail.WorldPosition = star.WorldPosition = from.Node.WorldPosition;
        trail.MoveWorldTo(button.Node.LocalToWorld(button.Node.Rect.Center), FlightSeconds, Ease.InOutSine).Delay(TrailDelay);
        star.MoveWorldTo((landing ?? button).Node.WorldPosition, FlightSeconds, Ease.InCubic).OnComplete(() =>
        {
            CommHelper.PlayAudio(ResPath.LeaderBoardScore);
            new Sequence(button)
                .Then(button.ScaleTo(SwellScale, SwellSeconds, Ease.OutCubic)).Then(button.ScaleTo(1, SettleSeconds));
            star.Destroy();
            arrived?.Invoke();
        });
        yield return Wait.Seconds(TrailLife);
        trail.Destroy();
    }
}
