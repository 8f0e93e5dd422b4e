namespace Nimbro;

/// <summary>
/// Holds a page back until it can enter whole: what it shows is in place and its pictures are painted, while what was on
/// the screen before stays. No player should see a page being put together, nor wait long for one: after
/// <see cref="MostWaitSeconds"/> it enters as it is.
/// </summary>
public static class PageEntry
{
    /// <summary>The longest that a page is held back, in real seconds.</summary>
    public const float MostWaitSeconds = 0.4f;

    /// <summary>
    /// Calls <paramref name="enter"/> once <paramref name="isReady"/> holds and the node's pictures are painted, or the
    /// wait is over: at once if they are already. Returns the wait, to be stopped if the page is called off, or null.
    /// </summary>
    public static Routine? When(Node node, Func<bool> isReady, Action enter)
    {
        if (IsWhole(node, isReady))
        {
            enter();
            return null;
        }

        return Routines.Start(Hold(node, isReady, enter, Time.RealNow + MostWaitSeconds));
    }

    /// <summary>For a routine: waits until the node's pictures are painted, or the wait is over.</summary>
    public static IEnumerator<Wait> Painting(Node node)
    {
        var deadline = Time.RealNow + MostWaitSeconds;
        while (Time.RealNow < deadline && !Stage.PaintAhead(node))
            yield return Wait.Frame;
    }

    static IEnumerator<Wait> Hold(Node node, Func<bool> isReady, Action enter, double deadline)
    {
        while (Time.RealNow < deadline && !IsWhole(node, isReady))
            yield return Wait.Frame;
        enter();
    }

    // Asked of the pictures each time, so that those painted meanwhile are kept.
    static bool IsWhole(Node node, Func<bool> isReady) => isReady() & Stage.PaintAhead(node);
}
