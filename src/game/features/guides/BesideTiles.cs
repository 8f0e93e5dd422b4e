namespace Quillory;

/// <summary>
/// Where a guide's bubble stands to point at one tile of a board without covering any letter: above the tile, beside it or
/// below it, and failing all of those, above the letters under it. In canvas units, y up.
/// </summary>
/// <param name="Tile">The tile pointed at.</param>
/// <param name="Letters">The board's tiles, that one among them.</param>
/// <param name="Room">Where the bubble may stand.</param>
public sealed record BesideTiles(Rect Tile, IReadOnlyList<Rect> Letters, Rect Room)
{
    /// <summary>Between the bubble and the tile: room for the bubble's tail.</summary>
    public const float Gap = 36;

    static readonly Vector2[] Sides = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX, -Vector2.UnitY];

    /// <summary>Above all the letters, pointing at none.</summary>
    public static BesideTiles AboveAll(IReadOnlyList<Rect> letters, Rect room) =>
        new(new(new(room.Center.X, letters.Select(letter => letter.Max.Y).DefaultIfEmpty(room.Min.Y).Max()), Vector2.Zero), letters, room);

    public bool PointsAtATile => !Tile.IsEmpty;

    /// <summary>The centre of a bubble of that size.</summary>
    public Vector2 CentreFor(Vector2 size)
    {
        var half = size / 2;
        foreach (var side in Sides)
        {
            var centre = Fit(Tile.Center + side * (Tile.Size / 2 + half + new Vector2(Gap)), half);
            if (IsClear(new(centre - half, size)))
                return centre;
        }

        var x = Fit(Tile.Center, half).X;
        var tops = Letters.Where(letter => letter.Min.X < x + half.X && letter.Max.X > x - half.X).Select(letter => letter.Max.Y);
        return Fit(new(x, tops.DefaultIfEmpty(Tile.Max.Y).Max() + Gap + half.Y), half);
    }

    bool IsClear(Rect bubble) => Letters.All(letter => letter.Intersection(bubble).IsEmpty);

    /// <summary>Within the room, as far as the bubble fits in it.</summary>
    Vector2 Fit(Vector2 centre, Vector2 half)
    {
        var (low, high) = (Room.Min + half, Room.Max - half);
        return Vector2.Clamp(centre, Vector2.Min(low, Room.Center), Vector2.Max(high, Room.Center));
    }
}
