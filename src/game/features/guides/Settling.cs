namespace Quillory;

/// <summary>
/// Where a guide's bubble is to stand: the clear place nearest to the wished one, or, where that lies far or nowhere, a
/// clear place that the board makes by drawing together. In canvas units, y up.
/// </summary>
/// <param name="Wished">Where the bubble would stand if nothing were in its way.</param>
/// <param name="Size">The bubble's.</param>
/// <param name="Room">Where it may stand.</param>
/// <param name="Fixed">What it must leave clear and does not move: letters, slots, what it points at.</param>
/// <param name="Texts">The texts of the page, which it leaves clear where it can.</param>
/// <param name="Board">The board's areas at its full size; empty for a page without a board that yields.</param>
public sealed record Settling(
    Vector2 Wished, Vector2 Size, Rect Room, IReadOnlyList<Rect> Fixed, IReadOnlyList<Rect> Texts, IReadOnlyList<Rect> Board)
{
    /// <summary>The board's shrink by the whole of its size weighs as much as sliding the bubble so far.</summary>
    public const float ShrinkWeight = 2000;

    const float ScaleStep = 0.025f;

    // Tiny moves of what is measured would otherwise start the search over at every frame.
    const float Tolerance = 0.5f;

    /// <summary>The centre, the board's scale, and the point about which the board shrinks.</summary>
    /// <remarks>A text that passes by, as a word flying to its place, may leave no room: then only the rest is left clear.</remarks>
    public (Vector2 Centre, float Scale, Vector2 Pivot) Choose() =>
        Choose([.. Fixed, .. Texts]) ?? Choose(Fixed) ?? (Wished, 1, Vector2.Zero);

    (Vector2 Centre, float Scale, Vector2 Pivot)? Choose(IReadOnlyList<Rect> fixedAreas)
    {
        (Vector2 Centre, float Scale, Vector2 Pivot)? best = null;
        var cost = float.PositiveInfinity;
        if (ClearPlace.Nearest(Wished, Size, [.. fixedAreas, .. Board], Room) is { } clear)
            (best, cost) = ((clear, 1, Vector2.Zero), Vector2.Distance(clear, Wished));

        var pivots = YieldingBoard.Pivots(Board).ToList();
        for (var scale = 1 - ScaleStep; scale >= YieldingBoard.LeastScale - (ScaleStep / 2); scale -= ScaleStep)
        {
            var shrink = (1 - scale) * ShrinkWeight;
            if (shrink >= cost)
                break;
            foreach (var pivot in pivots)
            {
                Rect[] areas = [.. fixedAreas, .. Board.Select(area => YieldingBoard.Scaled(area, pivot, scale))];
                if (ClearPlace.Nearest(Wished, Size, areas, Room) is { } made && Vector2.Distance(made, Wished) + shrink < cost)
                    (best, cost) = ((made, scale, pivot), Vector2.Distance(made, Wished) + shrink);
            }
        }

        return best;
    }

    /// <summary>
    /// Settles a bubble once among made-up areas, off the main thread. The search runs chains of queries over rectangles
    /// and points, whose code nothing compiled ahead holds and which are reached through interfaces that no reading of the
    /// calls follows: the first guide of a session compiled some fifty methods in one frame.
    /// </summary>
    public static void Rehearse()
    {
        var room = Rect.FromCorners(new(-500, -800), new(500, 800));
        List<Rect> letters = [new(new(-300, -500), new(600, 400)), new(new(-150, -150), new(300, 300))];
        List<Rect> texts = [new(new(-400, 300), new(800, 100))];
        IReadOnlyList<Rect> board = [.. letters, .. texts];
        Settling asked = new(Vector2.Zero, new(500, 300), room, letters, texts, board);
        if (!asked.IsSameAs(asked with { Fixed = [.. letters] }))
            throw new InvalidOperationException("A settling differs from its copy.");
        asked.Choose();
    }

    public bool IsSameAs(Settling other) =>
        Near(Wished, other.Wished) && Near(Size, other.Size) && Room == other.Room && Same(Fixed, other.Fixed)
        && Same(Texts, other.Texts) && Same(Board, other.Board);

    static bool Same(IReadOnlyList<Rect> one, IReadOnlyList<Rect> other) =>
        one.Count == other.Count && one.Zip(other).All(pair => Near(pair.First.Min, pair.Second.Min) && Near(pair.First.Size, pair.Second.Size));

    static bool Near(Vector2 one, Vector2 other) => Vector2.DistanceSquared(one, other) < Tolerance * Tolerance;
}
