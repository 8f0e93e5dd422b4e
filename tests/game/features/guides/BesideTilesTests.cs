/*
 * Checks where a guide bubble is placed around a tile on a board of letters. Boards are drawn as
 * text and turned into rectangles inside a fixed room, and the returned centre is turned back into
 * a bubble rectangle. That rectangle must miss the letters, stay in the room and lie on the
 * expected side. Two further tests cover a room smaller than the bubble and a bubble that belongs
 * to no tile.
 */
namespace Quillory.Tests;

public class BesideTilesTests
{
    const float Side = 100;

    /// <summary>
    /// Given as lower left corner and size, so it runs from -500 to 500 and from -400 to 400: ten
    /// columns by eight rows of tiles.
    /// </summary>
    static readonly Rect Room = new(new(-500, -400), new(1000, 800));

    /// <summary>The board as rows from the top, a letter for a tile; row 0 stands on the bottom of the room.</summary>
    static List<Rect> Tiles(string picture) =>
    [
        .. picture.Split('/').Reverse().SelectMany((row, y) => row.Select((cell, x) => (cell, x))
            .Where(place => place.cell != '.')
            .Select(place => new Rect(Room.Min + new Vector2(place.x * Side, y * Side), new(Side)))),
    ];

    [Theory]
    [InlineData(".N../.C../.A../.TOP/YDOG", 1, 3, 360, 110, "right")]
    [InlineData("NAB./TSEJ/TEKO/QUIP", 1, 1, 840, 110, "above the board")]
    [InlineData("...../..U../..S..", 2, 1, 840, 110, "above")]
    [InlineData("N..../C..../A..../T....", 0, 2, 300, 110, "right")]
    [InlineData(".........N/.........C/.........A/.........T", 9, 2, 300, 110, "left")]
    [InlineData("XCATX/...../...../...../...../...../...../.....", 2, 7, 840, 110, "below")]
    public void TheBubbleCoversNoLetterAndStandsNextToItsTileWhereItCan(
        string board, int column, int row, float width, float height, string where)
    {
        var letters = Tiles(board);
        // Column and row count from the bottom left. In the first board, column 1 and row 3 give
        // the C with its corner at (-400, -100), so a bubble on its right starts at -300 plus the
        // gap. Single throws if the picture has no letter there.
        var tile = letters.Single(letter => letter.Min == Room.Min + new Vector2(column * Side, row * Side));
        var size = new Vector2(width, height);

        var centre = new BesideTiles(tile, letters, Room).CentreFor(size);

        var bubble = new Rect(centre - size / 2, size);
        Assert.All(letters, letter => Assert.True(letter.Intersection(bubble).IsEmpty, $"{bubble} covers {letter}"));
        // Intersecting with the room leaves the bubble unchanged just when it lies wholly inside.
        Assert.Equal(bubble, bubble.Intersection(Room));
        var gap = BesideTiles.Gap;
        Assert.True(where switch
        {
            "right" => bubble.Min.X == tile.Max.X + gap && Math.Abs(centre.Y - tile.Center.Y) < 1,
            "left" => bubble.Max.X == tile.Min.X - gap && Math.Abs(centre.Y - tile.Center.Y) < 1,
            "above" => bubble.Min.Y == tile.Max.Y + gap,
            "below" => bubble.Max.Y == tile.Min.Y - gap,
            _ => bubble.Min.Y == letters.Max(letter => letter.Max.Y) + gap,
        }, $"{bubble} is not {where} {tile}");
    }

    [Fact]
    public void ARoomTooSmallForTheBubbleCentresItThere()
    {
        var room = new Rect(new(0, 0), new(200, 100));
        var tile = new Rect(new(0, 0), new(50, 50));

        Assert.Equal(room.Center, new BesideTiles(tile, [tile], room).CentreFor(new(400, 300)));
    }

    [Fact]
    public void AboveAllStandsOverTheHighestLetterAndPointsAtNone()
    {
        var letters = Tiles("..B/.AC/DEF");

        var place = BesideTiles.AboveAll(letters, Room);
        var centre = place.CentreFor(new(600, 200));

        Assert.False(place.PointsAtATile);
        // Three rows put the highest letter's top 300 above the floor; the last 100 is half the
        // bubble's height.
        Assert.Equal(new Vector2(Room.Center.X, Room.Min.Y + 3 * Side + BesideTiles.Gap + 100), centre);
    }
}
