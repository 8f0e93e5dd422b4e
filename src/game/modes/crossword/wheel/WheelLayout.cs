namespace Quillory;

/// <summary>Where the letters of a wheel go.</summary>
public static class WheelLayout
{
    const float SamePlace = 1;

    /// <summary>The entry for so many letters, or else the last.</summary>
    public static ScaleInfo? For(this IReadOnlyList<ScaleInfo> table, int letterCount) =>
        table.FirstOrDefault(info => info.letterCount == letterCount) ?? table.LastOrDefault();

    /// <summary>Evenly spaced, anticlockwise from the top.</summary>
    public static List<Vector2> GetLetterPositions(int count, float radius) =>
        [.. Enumerable.Range(0, count).Select(i => Vector2.UnitY.Rotate(360f / count * i) * radius)];

    /// <summary>The places in a random order in which the first letter is sure to move, so that a shuffle always shows.</summary>
    public static List<Vector2> PickRandomPositionsForLetters(int count, float radius, Vector2 firstLetterAt)
    {
        var positions = GetLetterPositions(count, radius);
        Rng.Shuffle(positions);
        if (count > 1 && Vector2.Distance(positions[0], firstLetterAt) <= SamePlace)
        {
            var other = Rng.Range(1, count);
            (positions[0], positions[other]) = (positions[other], positions[0]);
        }

        return positions;
    }
}
