namespace Quillory;

/// <summary>
/// The part of a game page that draws together to make room for a guide's bubble: it shrinks about the top or the bottom
/// edge of what it shows, never below <see cref="LeastScale"/>, and is given its size and its place back when the bubble
/// no longer needs the room. It eases to each size over <see cref="EaseSeconds"/>, as the layer steps it. In canvas units, y up.
/// </summary>
/// <param name="board">The node that is scaled, at scale 1 when the page is at rest.</param>
/// <param name="areas">What it shows that a bubble must leave clear, as it stands now.</param>
public sealed class YieldingBoard(Node board, Func<IReadOnlyList<Rect>> areas)
{
    /// <summary>Smaller, the letters of a board grow hard to read.</summary>
    public const float LeastScale = 0.75f;

    /// <summary>Long enough to be followed by the eye, short enough that the bubble it waits for is not late.</summary>
    public const float EaseSeconds = 0.2f;

    Vector2? restCentre;

    // The size and the place it eases from and to, and how far it has come.
    (float Scale, Vector2 Centre) from, to;
    float progress = 1;

    public Node Node => board;

    public float Scale { get; private set; } = 1;

    /// <summary>At the size last asked for: a bubble that needs the room waits for this.</summary>
    public bool IsSettled => progress >= 1;

    /// <summary>The areas as they would stand at full size.</summary>
    public IReadOnlyList<Rect> RestAreas()
    {
        if (restCentre is not { } rest)
            return areas();
        var (centre, scale) = (board.CanvasPosition, Scale);
        return [.. areas().Select(area => Rect.FromCorners(rest + ((area.Min - centre) / scale), rest + ((area.Max - centre) / scale)))];
    }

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

    /// <summary>Sets the board on its way to drawing together about that point, from its full size.</summary>
    public void ShrinkTo(float scale, Vector2 about)
    {
        if (scale >= 1)
        {
            GiveBack();
            return;
        }

        var rest = restCentre ??= board.CanvasPosition;
        var size = Math.Max(scale, LeastScale);
        MoveTo(size, about + ((rest - about) * size));
    }

    /// <summary>Sets it on its way back to its full size, where it stood before it drew together.</summary>
    public void GiveBack()
    {
        if (restCentre is { } rest)
            MoveTo(1, rest);
    }

    /// <summary>At once where it is going, as when nothing steps it any more.</summary>
    public void Settle() => Step(EaseSeconds);

    /// <summary>Eases on by a frame's time.</summary>
    public void Step(float seconds)
    {
        if (IsSettled)
            return;
        progress = Math.Min(1, progress + (seconds / EaseSeconds));
        var eased = Ease.InOutQuad.At(progress);
        Place(float.Lerp(from.Scale, to.Scale, eased), Vector2.Lerp(from.Centre, to.Centre, eased));
        if (IsSettled && Scale == 1)
            restCentre = null;
    }

    // Once there, it is held there at every frame, over whatever else moved the board, as an entrance does.
    void MoveTo(float scale, Vector2 centre)
    {
        if (!Near(to, (scale, centre)))
            (from, to, progress) = ((Scale, board.CanvasPosition), (scale, centre), 0);
        else if (IsSettled)
        {
            Place(scale, centre);
            if (scale == 1)
                restCentre = null;
        }
    }

    // Measured places come back with rounding, which must not start the ease over at every frame.
    static bool Near((float Scale, Vector2 Centre) one, (float Scale, Vector2 Centre) other) =>
        Math.Abs(one.Scale - other.Scale) < 1e-4f && Vector2.Distance(one.Centre, other.Centre) < 0.01f;

    void Place(float scale, Vector2 centre)
    {
        Scale = scale;
        board.SetScale(scale);
        board.CanvasPosition = centre;
    }
}
