/*
 * Covers the game with a placeholder advert and tells the callback how it ended. The two static
 * openers pick the mode: an interstitial stays until it is dismissed, while a video counts its own
 * time in OnFrame and ends after three seconds. The close button, the back key and the countdown
 * all meet in Finish, which hears true only from a video that ran out.
 */
namespace Lexora.Simulated;

/// <summary>A simulated full-screen advert: an interstitial, or a "video" that ends by itself unless it is abandoned.</summary>
sealed class AdSheet(bool isVideo, Action? followed, Action<bool> closed) : Sheet
{
    const float VideoSeconds = 3;

    readonly Ring progress = new(16) { Amount = 0 };
    readonly Label secondsLeft = Kit.Title();
    float played;

    /// <summary>
    /// The flag is dropped because an interstitial can only end through Dismiss, where it is false.
    /// </summary>
    public static void OpenInterstitial(Action followed, Action closed) => new AdSheet(false, followed, _ => closed()).Open();

    /// <param name="closed">Hears whether the video was watched to the end.</param>
    public static void OpenVideo(Action<bool> closed) => new AdSheet(true, null, closed).Open();

    protected override void Dismiss() => Finish(false);

    protected override void BuildLayout() => Add(
        new Image(new Box(new Gradient(Palette.Ink, Palette.Night))).Stretched(),
        Mark("SIMULATED ADVERT").Docked(Anchor.TopLeft, Look.Margin, -62),
        Kit.CloseButton().Named("CloseAdvert").OnClick(Dismiss).CenteredAt(Stage.Width - Look.TopRow, Look.TopRow),
        new Column(48).Wide(Look.ContentWidth).Containing(
            Kit.Emblem(Kit.Icon(isVideo ? "clapper-board" : "television"), 280),
            Kit.Title(isVideo ? "A very short film" : "A short break"),
            Kit.Body(isVideo ? "Stay to the end for your reward." : "An advert would play here.").Colored(Palette.Sand),
            isVideo
                ? progress.Colored(Palette.Gold).Sized(180).Containing(secondsLeft)
                : Kit.QuietButton("Learn more", ButtonSize.Small).Wide(360).OnClick(() => followed?.Invoke())));

    protected override void OnFrame()
    {
        if (!isVideo)
            return;

        // With 1.2 seconds played, the ring stands at 0.4 and the label, rounded up from 1.8,
        // shows 2.
        played += Time.Delta;
        progress.Amount = played / VideoSeconds;
        secondsLeft.Text = $"{MathF.Ceiling(VideoSeconds - played)}";
        if (played >= VideoSeconds)
            Finish(true);
    }

    void Finish(bool earned)
    {
        // Being destroyed doubles as the mark of having answered, so Close must come before the
        // callback below.
        if (IsDestroyed)
            return;

        Close();
        closed(earned);
    }
}
