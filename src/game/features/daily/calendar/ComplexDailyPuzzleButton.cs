/*
 * Offers the puzzle of a date that the caller picks, where the base button asks the handler for
 * the current one. SetActive fills in the day and the price, while SetStatus separately shows the
 * one icon that matches the way of paying, so a change of day may need both calls.
 */
namespace Quillory;

/// <summary>The calendar's button for the selected day, with one face for each way of paying for it.</summary>
public sealed class ComplexDailyPuzzleButton : DailyPuzzleButton
{
    const float TextSize = 60;

    readonly Image freeContianer = Kit.Glyph("play-fill", TextSize);
    readonly Amount byCoinContainer = new(FrequencySpriteSource.Instance.CoinIcon, "", 52);
    readonly Image byWatchAdContainer = Kit.Icon("clapper-board", 84).Named("VideoIcon");

    public enum PlayStatus { Free, ByCoin, ByWatchAd }

    /// <summary>
    /// Reads Free before the first SetStatus, as the enum's zero value.
    /// </summary>
    public PlayStatus Status { get; private set; }

    public void SetStatus(PlayStatus status)
    {
        Status = status;
        freeContianer.SetShown(status == PlayStatus.Free);
        byCoinContainer.SetShown(status == PlayStatus.ByCoin);
        byWatchAdContainer.SetShown(status == PlayStatus.ByWatchAd);
    }

    /// <summary>
    /// An overload, not an override: a call without a date still reaches the base method, which
    /// takes the handler's date.
    /// </summary>
    public void SetActive(bool isShow, bool playAnim, DateTime date)
    {
        if (isShow)
        {
            CurrentDate = date;
            byCoinContainer.Text = $"{ConfigHelper.Instance.DailyPuzzleCostPerDay}";
            leaf.Show(date, Handler.HasCompleted(date));
        }

        // Zooms in only from hidden; picking another day while the button is visible just
        // refreshes it.
        if (isShow && playAnim && !Node.Active)
            AnimHelper.AnimShowByZoom(this);
        else
            Node.Active = isShow;
    }

    protected override void BuildLayout()
    {
        var face = new ButtonFace(ButtonStyle.Gold);
        this.Tall((float)ButtonSize.Large).Containing(EdgeLight.Stretched(HaloReach), face);
        face.Content.Add(new Row(Look.Padding).Containing(
            leaf, Kit.Heading("PLAY", TextSize), freeContianer, byCoinContainer, byWatchAdContainer));
    }
}
