namespace Quillory;

/// <summary>What a page gathers for a guide's bubble to leave clear, asked again in every frame that a bubble shows.</summary>
public static class GuideAreas
{
    /// <summary>
    /// The area of each item that is shown. A loop rather than a query: a query's code over rectangles is in nothing
    /// compiled ahead, and the first guide of a session compiled it in its frame.
    /// </summary>
    public static List<Rect> Of<T>(IEnumerable<T> items, Func<T, bool> isShown, Func<T, Rect> area)
    {
        List<Rect> areas = [];
        foreach (var item in items)
        {
            if (isShown(item))
                areas.Add(area(item));
        }

        return areas;
    }
}
