namespace Quillory;

/// <summary>Where a bubble may stand within a room without covering any of some areas. In canvas units, y up.</summary>
public static class ClearPlace
{
    /// <summary>Kept between a bubble and what it leaves clear.</summary>
    public const float Margin = 12;

    /// <summary>
    /// The centre nearest to <paramref name="wished"/> at which a bubble of that size lies within the room and leaves every
    /// area clear; null where there is none. Besides the wished place, it tries only the places that touch an area or the
    /// room's edge, which is where the nearest one lies.
    /// </summary>
    public static Vector2? Nearest(Vector2 wished, Vector2 size, IReadOnlyList<Rect> areas, Rect room)
    {
        var half = size / 2;
        var (low, high) = (room.Min + half, room.Max - half);
        if (low.X > high.X || low.Y > high.Y)
            return null;
        var xs = Lines(wished.X, low.X, high.X, areas.Select(area => (area.Min.X, area.Max.X)), half.X);
        var ys = Lines(wished.Y, low.Y, high.Y, areas.Select(area => (area.Min.Y, area.Max.Y)), half.Y);
        var candidates = xs.SelectMany(x => ys.Select(y => new Vector2(x, y)))
            .OrderBy(candidate => Vector2.DistanceSquared(candidate, wished));
        foreach (var centre in candidates)
        {
            if (IsClear(new(centre - half, size), areas))
                return centre;
        }

        return null;
    }

    public static bool IsClear(Rect bubble, IReadOnlyList<Rect> areas)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            if (!areas[i].Intersection(bubble).IsEmpty)
                return false;
        }

        return true;
    }

    // Along one axis: the wished line, the room's two ends and the lines at which the bubble just clears each area.
    static List<float> Lines(float wished, float low, float high, IEnumerable<(float Min, float Max)> spans, float half) =>
    [
        .. spans.SelectMany(span => new[] { span.Min - half - Margin, span.Max + half + Margin })
            .Append(Math.Clamp(wished, low, high)).Append(low).Append(high)
            .Where(line => line >= low && line <= high).Distinct(),
    ];
}
