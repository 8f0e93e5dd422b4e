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

    const float SlideStep = 12;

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

    /// <summary>
    /// The centre nearest to <paramref name="centre"/>, straight up or down within the room, at which a bubble of that size
    /// covers none of the letters; null where there is none.
    /// </summary>
    public static Vector2? NearestClear(Vector2 centre, Vector2 size, IReadOnlyList<Rect> letters, Rect room)
    {
        var place = new BesideTiles(default, letters, room);
        var half = size / 2;
        var (low, high) = (room.Min.Y + half.Y, room.Max.Y - half.Y);
        var steps = (int)(Math.Max(centre.Y - low, high - centre.Y) / SlideStep);
        var clear = Enumerable.Range(0, 2 * Math.Max(steps, 0) + 1)
            .Select(step => centre with { Y = centre.Y + ((step + 1) / 2 * (step % 2 == 0 ? -SlideStep : SlideStep)) })
            .Where(candidate => candidate.Y >= low && candidate.Y <= high)
            .Where(candidate => place.IsClear(new(candidate - half, size)));
        return clear.Cast<Vector2?>().FirstOrDefault();
    }

    bool IsClear(Rect bubble) => Letters.All(letter => letter.Intersection(bubble).IsEmpty);

    /// <summary>Within the room, as far as the bubble fits in it.</summary>
    Vector2 Fit(Vector2 centre, Vector2 half)
    {
        var (low, high) = (Room.Min + half, Room.Max - half);
        return Vector2.Clamp(centre, Vector2.Min(low, Room.Center), Vector2.Max(high, Room.Center));
    }
}
