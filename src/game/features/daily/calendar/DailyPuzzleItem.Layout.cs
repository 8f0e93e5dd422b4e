/*
 * Lays out one day of the calendar as stacked layers and switches them by the day's state.
 * ShowPosition chooses the background, the stars and the number's colour, ShowPlayed the default
 * tile's look and the number's height, and FitInto the height of the whole tile.
 */
namespace Quillory;

public sealed partial class DailyPuzzleItem
{
    public const float StarSize = 36;

    const float Side = 120;
    const float Radius = Side * 0.2f;
    const float RaisedDay = 20;

    // On the accent colour a pale star would pass for a lit one.
    const float UnlitToday = 0.4f;

    static readonly Box Missed = Look.Tile(Side, ButtonStyle.Quiet).Outlined(Palette.Outline, 2) with { Shadow = Look.OnPaper };
    /// <summary>
    /// Copied from Missed, so it must stay below it: static fields are initialised in textual
    /// order.
    /// </summary>
    static readonly Box Played = Missed with { Fill = Palette.PaleGold, Outline = Palette.Gold, Lip = Palette.Gold };

    readonly Node contentContainer = new("Content");
    readonly Image defaultContainer = new(Missed);
    readonly Image todayContainer = new Image().Themed((tile, look) => tile.Sprite = Look.Tile(Side, look.AccentStyle));
    /// <summary>
    /// Lies 6 outside the tile, so its corner radius grows by as much, 24 + 6 = 30. The clear fill
    /// lets the tile show through.
    /// </summary>
    readonly Image selectedBorder = new(new Box(Color.White.WithAlpha(0), Radius + 6).Outlined(Palette.GoldFace.To, 7));
    readonly Label dayText = Kit.Heading(size: 44);
    readonly Row starContainer = new(0);
    readonly Image[] starImages = [new(), new(), new()];

    /// <summary>Takes up most of the room that a short month leaves between its weeks.</summary>
    public void FitInto(float weekSpacing) => contentContainer.Tall(Side - 4 + weekSpacing * 0.8f);

    protected override void BuildLayout()
    {
        ratio = 1.08f;
        // The stretched layers follow this node's size, so FitInto need only change its height; a
        // week spacing of 0 gives the same 116 as here.
        Add(contentContainer.Sized(Side, Side - 4).Containing(
            new Image(new Box(Palette.Paper, Radius).Outlined(Palette.Track, 2)).Stretched(),
            defaultContainer.Stretched(),
            todayContainer.Stretched(),
            selectedBorder.Stretched(new Insets(-6, -6, -6, -9)),
            dayText,
            starContainer.At(0, -28).Containing([.. starImages.Select(star => star.Sized(StarSize))])));
    }

    /// <summary>
    /// Negative shows the default tile and zero today's. A positive position shows neither, which
    /// leaves the bare paper with a faded number and no stars.
    /// </summary>
    void ShowPosition(int position)
    {
        defaultContainer.SetShown(position < 0);
        todayContainer.SetShown(position == 0);
        starContainer.SetShown(position <= 0);
        dayText.Colored(position == 0 ? Color.White : Palette.Ink).Faded(position > 0 ? 0.58f : 1);
    }

    /// <summary>
    /// Moves the number by 20, away from the star row at -28. On today's tile only this move is
    /// seen, as the default tile is hidden there.
    /// </summary>
    void ShowPlayed(bool isPlayed) => (defaultContainer.Sprite, dayText.Node.Y) = isPlayed ? (Played, RaisedDay) : (Missed, 0);
}
