namespace Lexora.Engine;

/// <summary>The subtrees that are drawn and hit as a whole: the stage itself and every node with a sorting order.</summary>
static class Layers
{
    static readonly List<Node> Roots = [];

    /// <summary>Set by every change to the tree, so that a run of hit tests need not walk all of it for each point.</summary>
    public static bool AreStale { get; set; } = true;

    /// <summary>Back to front; equal orders keep tree order. The list is reused by the next call.</summary>
    public static List<Node> Find()
    {
        if (!AreStale)
            return Roots;

        AreStale = false;
        Roots.Clear();
        Roots.Add(Stage.Root);
        Search(Stage.Root);
        return Roots;
    }

    static void Search(Node parent)
    {
        foreach (var node in parent.ChildList)
        {
            if (!node.Active)
                continue;
            if (node.SortingOrder is { } order)
                Insert(node, order);
            Search(node);
        }
    }

    static void Insert(Node node, int order)
    {
        var index = Roots.Count;
        while (index > 0 && (Roots[index - 1].SortingOrder ?? 0) > order)
            index--;
        Roots.Insert(index, node);
    }
}
