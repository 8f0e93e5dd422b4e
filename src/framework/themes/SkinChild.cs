namespace Nimbro.Themes;

/// <summary>The one child that a skin element's template has placed under a widget.</summary>
sealed class SkinChild
{
    Node? placed;

    public void Replace(Node parent, Func<Node>? template)
    {
        placed?.Destroy();
        placed = template?.Invoke();
        parent.Add(placed);
    }
}
