namespace Lexora.Drive;

/// <summary>Reads the stage as a player sees it: texts, controls, and whatever else a layout has given a name.</summary>
static class Sight
{
    public const float FaintestAlpha = 0.02f;

    /// <summary>Where an item is tried, as shares of its visible box: a badge or a finger may cover its middle.</summary>
    static readonly Vector2[] Aims = [Anchor.Center, new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f)];

    /// <summary>Back to front.</summary>
    public static List<Item> Items() => [.. Look(IsWorthListing)];

    /// <summary>What can be pressed and has one of these names or texts, back to front.</summary>
    public static List<Item> Tappable(params string[] wanted) =>
    [
        .. Look(node => (wanted.Contains(node.Name) || wanted.Contains(TextOf(node))) && IsWorthListing(node))
            .Where(item => item.Tappable),
    ];

    /// <summary>All in sight that handles presses, covered or not. Finding out which is the costly part, so it is put off.</summary>
    public static List<(Node Node, Lazy<Item> Item)> Controls() =>
    [
        .. Visible(node => node.Get<IPressHandler>() is not null)
            .Select(seen => (seen.Node, new Lazy<Item>(() => Describe(seen.Node, seen.Box)))),
    ];

    /// <summary>The topmost item with that text or name, preferring one that takes a press and the exact spelling.</summary>
    public static Item Find(string textOrName)
    {
        var items = Items();
        var choices = items.Where(item => item.Tappable).Select(item => item.Text == "" ? item.Name : item.Text).Distinct();
        return items
            .Where(item => item.Text.Equals(textOrName, StringComparison.OrdinalIgnoreCase) || item.Name == textOrName)
            .OrderBy(item => (item.Tappable, item.Text == textOrName || item.Name == textOrName))
            .LastOrDefault(_ => textOrName != "")
            ?? throw new CommandException($"No \"{textOrName}\" is visible. There is: {string.Join(" | ", choices)}");
    }

    /// <summary>A point measured from the top left with y down, as a point of the canvas.</summary>
    public static Vector2 ToCanvas(float x, float y) => new(x - Stage.Width / 2, Stage.Height / 2 - y);

    /// <summary>A point of the canvas as the two numbers of a command.</summary>
    public static string FromCanvas(Vector2 point) => $"{Round(point.X + Stage.Width / 2)} {Round(Stage.Height / 2 - point.Y)}";

    static IEnumerable<Item> Look(Predicate<Node> isWanted) => Visible(isWanted).Select(seen => Describe(seen.Node, seen.Box));

    static IEnumerable<(Node Node, Rect Box, int Order)> Visible(Predicate<Node> isWanted)
    {
        List<(Node Node, Rect Box, int Order)> found = [];
        void Visit(Node node, Rect clip, int order, float alpha)
        {
            if (!node.Active || (alpha *= node.Alpha) < FaintestAlpha || node.Scale.X == 0 || node.Scale.Y == 0)
                return;

            (clip, order) = node.SortingOrder is { } own ? (Stage.Bounds, own) : (clip, order);
            if (isWanted(node) && node.CanvasRect.Intersection(clip) is { IsEmpty: false } box)
                found.Add((node, box, order));
            if (node.ClipRadius is not null)
                clip = node.CanvasRect.Intersection(clip);
            for (var i = 0; i < node.Children.Count; i++)
                Visit(node.Children[i], clip, order, alpha);
        }

        Stage.UpdateLayout();
        Visit(Stage.Root, Stage.Bounds, 0, 1);
        return found.OrderBy(seen => seen.Order);
    }

    static bool IsWorthListing(Node node) =>
        TextOf(node) != "" || node.Get<IPointerHandler>() is not null || (HasOwnName(node) && ShowsAnything(node));

    // Asked of most nodes at every look, so it walks the tree itself rather than through iterators.
    static bool ShowsAnything(Node node)
    {
        var parts = node.Components;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Graphic { Enabled: true } graphic && graphic.Color.A * node.AlphaInHierarchy >= FaintestAlpha)
                return true;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active && ShowsAnything(children[i]))
                return true;
        }

        return false;
    }

    // A component that makes its own node names it after its class, which says nothing when that is one of the engine's.
    static bool HasOwnName(Node node)
    {
        if (node.Name == "" || node == Stage.Root)
            return false;
        var parts = node.Components;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].GetType() is var type && type.Name == node.Name && type.Assembly == typeof(Node).Assembly)
                return false;
        }

        return true;
    }

    static string TextOf(Node node) => node.Get<Label>() is { Enabled: true, Color.A: >= FaintestAlpha } label
        ? label.PlainText.ReplaceLineEndings(" ").Trim()
        : "";

    static Item Describe(Node node, Rect box)
    {
        var control = node.GetAbove<IPressHandler>() is Component handler ? handler.Node : null;

        // A list takes presses only to stop its glide, which does not make all that is in it a button.
        var aim = control is not null && control.Get<IPressHandler>() is not ScrollView && TakesInput(control)
            ? FindAim(box, control)
            : null;
        return new Item(node.Name, TextOf(node), Round(box.Min.X + Stage.Width / 2), Round(Stage.Height / 2 - box.Max.Y),
            Round(box.Width), Round(box.Height), aim is not null)
        {
            Aim = aim ?? box.Center,
        };
    }

    // Spares the hit tests, which are most of what a look at the screen costs.
    static bool TakesInput(Node control) => control.InteractableInHierarchy && HitTest.IsReachable(control)
        && control.Get<IInteractable>() is not { Interactable: false };

    static Vector2? FindAim(Rect box, Node control)
    {
        foreach (var share in Aims)
        {
            if (box.Min + box.Size * share is var point && HitTest.HandlerAt<IPressHandler>(point) == control)
                return point;
        }

        return null;
    }

    static float Round(float units) => MathF.Round(units, 1);
}
