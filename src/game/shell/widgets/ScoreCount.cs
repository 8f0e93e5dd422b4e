namespace Quillory;

/// <summary>The rolling figure and the ticking that the score widgets share.</summary>
static class ScoreCount
{
    const float TickInterval = 0.1f;

    public static int ShownIn(Label figure) => int.TryParse(figure.Text, out var number) ? number : 0;

    /// <summary>Raises the figure by so many points over so many seconds, with at most so many ticks.</summary>
    public static IEnumerator<Wait> Roll(Component owner, Label figure, int points, float seconds, int mostTicks)
    {
        var (start, began) = (ShownIn(figure), Time.RealNow);
        owner.StartRoutine(PlayAddScoreSound(Math.Min(points, mostTicks)));
        for (var elapsed = 0f; elapsed < seconds; elapsed = (float)(Time.RealNow - began))
        {
            figure.Text = $"{start + (int)float.Lerp(1, points, elapsed / seconds)}";
            yield return Wait.Frame;
        }

        if (ShownIn(figure) != start + points)
            CommHelper.PlayAudio(ResPath.AddScoreAudio);
        figure.Text = $"{start + points}";
    }

    /// <summary>A trophy in flight, with its trail.</summary>
    public static Node Flyer(float size) => new Node("FlyingScore").Containing(Sparks.Comet(size / 3), Kit.Icon("trophy", size));

    static IEnumerator<Wait> PlayAddScoreSound(int times)
    {
        for (var i = 0; i < times; i++)
        {
            yield return Wait.Seconds(TickInterval);
            CommHelper.PlayAudio(ResPath.AddScoreAudio);
        }
    }
}
