namespace Quillory.Tests;

/// <summary>Reads and presses what a page shows.</summary>
public static class PageProbe
{
    /// <summary>The texts that are switched on below this element, back to front.</summary>
    public static List<string> Texts(this Element page) =>
        [.. page.Node.GetAllBelow<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.PlainText)];

    /// <summary>Lets running animations settle, then taps the middle of the named node, as a player would.</summary>
    public static void Tap(this Element page, string name)
    {
        Stage.RunFor(0.6f);
        var point = page.Node.Find(name)!.CanvasRect.Center;
        Input.PointerDown(point);
        Input.PointerUp(point);
    }
}
