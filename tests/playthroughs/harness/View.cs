namespace Lexora.Playthroughs;

/// <summary>What is on the screen. The topmost popup and item come last.</summary>
public sealed record View(string? Screen, string[] Popups, Item[] Items, string[] Exceptions)
{
    /// <summary>The topmost item with this text or name.</summary>
    public Item this[string textOrName] =>
        Items.LastOrDefault(item => item.Is(textOrName)) ?? throw new KeyNotFoundException($"No \"{textOrName}\" in {this}");

    /// <summary>Whether this is the screen's id, an open popup's id, or the text or name of an item.</summary>
    public bool Shows(string what) => Screen == what || Popups.Contains(what) || Items.Any(item => item.Is(what));

    public bool CanTap(string textOrName) => Items.Any(item => item.Tappable && item.Is(textOrName));

    public override string ToString()
    {
        var labels = Items.Where(item => item.Tappable || item.Text != "").Select(item => item.Text == "" ? item.Name : item.Text);
        return $"screen {Screen}, popups [{string.Join(", ", Popups)}], showing: {string.Join(" | ", labels.Distinct())}";
    }
}
