/*
 * Shows the result of a daily puzzle: the date drops in first, then the earned stars light up over
 * their grey sockets. Reveal is a routine that ends once the stars are in, so a caller can wait
 * for it before going on.
 */
namespace Quillory;

/// <summary>A calendar leaf with the date of the daily puzzle and the stars earned in it.</summary>
public sealed class DailyResult : Component
{
    const float Width = 640;
    const float DateSeconds = 1;
    const float StarSeconds = 0.5f;

    readonly Label monthText = Kit.Title();
    readonly Label dayText = Kit.Heading("", 240);
    readonly Image[] litStars = [.. Enumerable.Range(0, 3).Select(_ => new Image(FrequencySpriteSource.Instance.LightStar))];

    public IEnumerator<Wait> Reveal(DateTime date, int stars)
    {
        (monthText.Text, dayText.Text) = (CommHelper.GetMonthShortName(date.Month), $"{date.Day}");
        // An earlier reveal may have left stars lit, so they start hidden.
        foreach (var star in litStars)
            star.SetShown(false);
        this.DriftIn(Entrance.FromAbove, DateSeconds);
        yield return Wait.Seconds(DateSeconds);
        // With no stars the routine ends after the date, without the sound.
        if (stars <= 0)
            yield break;

        // Take stops at the three that exist, so a larger number lights them all. The zero offset
        // leaves a fade in place with no movement.
        foreach (var star in litStars.Take(stars))
            star.DriftIn(Vector2.Zero, StarSeconds);
        CommHelper.PlayAudio(ResPath.CompletedNewLevelAudio);
        yield return Wait.Seconds(StarSeconds);
    }

    protected override void BuildLayout() => Node.Attach(new Column())
        .Backed(Look.Sheet).Padded(new Insets(Look.Padding, Look.Padding, Look.Padding, 56)).Wide(Width)
        .Containing(Kit.Header(monthText, null), dayText, Kit.Row([.. litStars.Select(Socket)]));

    /// <summary>
    /// The lit star is a child stretched over the grey one, so hiding it leaves the empty socket in
    /// view.
    /// </summary>
    static Image Socket(Image star) => Kit.Icon(FrequencySpriteSource.Instance.GrayStar, 152)
        .Containing(star.Named("LitStar").Stretched().Containing(Sparks.Burst(120, Palette.Gold)));
}
