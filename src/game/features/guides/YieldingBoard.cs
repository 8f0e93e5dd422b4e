namespace Quillory;

/// <summary>
/// The part of a game page that draws together to make room for a guide's bubble: it shrinks about the top or the bottom
/// edge of what it shows, never below <see cref="LeastScale"/>, and is given its size and its place back when the bubble
/// no longer needs the room. In canvas units, y up.
/// </summary>
/// <param name="board">The node that is scaled, at scale 1 when the page is at rest.</param>
/// <param name="areas">What it shows that a bubble must leave clear, as it stands now.</param>
public sealed class YieldingBoard(Node board, Func<IReadOnlyList<Rect>> areas)
{
    /// <summary>Smaller, the letters of a board grow hard to read.</summary>
    public const float LeastScale = 0.75f;

    Vector2? restCentre;
    Vector2 pivot;

    public Node Node => board;

    public float Scale { get; private set; } = 1;

    /// <summary>The areas as they would stand at full size.</summary>
    public IReadOnlyList<Rect> RestAreas() => Scale == 1 ? areas() : [.. areas().Select(area => Scaled(area, pivot, 1 / Scale))];

    /// <summary>The points about which the board may shrink: the middle of its top edge and of its bottom edge at rest.</summary>
    public static IEnumerable<Vector2> Pivots(IReadOnlyList<Rect> rest)
    {
        if (rest.Count == 0)
            yield break;
        var x = (rest.Min(area => area.Min.X) + rest.Max(area => area.Max.X)) / 2;
        yield return new(x, rest.Max(area => area.Max.Y));
        yield return new(x, rest.Min(area => area.Min.Y));
    }

    public static Rect Scaled(Rect area, Vector2 pivot, float scale) =>
        Rect.FromCorners(pivot + ((area.Min - pivot) * scale), pivot + ((area.Max - pivot) * scale));

    /// <summary>Draws the board together about that point, from its full size.</summary>
    public void ShrinkTo(float scale, Vector2 about)
    {
        if (scale >= 1)
        {
            GiveBack();
            return;
        }

        var rest = restCentre ??= board.CanvasPosition;
        (Scale, pivot) = (Math.Max(scale, LeastScale), about);
        board.SetScale(Scale);
        board.CanvasPosition = about + ((rest - about) * Scale);
    }

    /// <summary>Its full size, where it stood before it drew together.</summary>
    public void GiveBack()
    {
        if (restCentre is not { } rest)
            return;
        board.SetScale(1);
        board.CanvasPosition = rest;
        (restCentre, Scale) = (null, 1);
    }
}
