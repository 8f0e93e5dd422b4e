namespace Lexora.Content;

/// <summary>Fills the slots of an existing board with other words, as the game does with a backup level.</summary>
public static class BoardFiller
{
    /// <summary>A different word for each slot, in the order of the slots and preferring earlier words; or null.</summary>
    public static IReadOnlyList<string>? Fill(IReadOnlyList<PlacedWord> slots, IReadOnlyList<string> words) =>
        Fill(slots, words, []);

    static IReadOnlyList<string>? Fill(IReadOnlyList<PlacedWord> slots, IReadOnlyList<string> words, PlacedWord[] placed)
    {
        if (placed.Length == slots.Count)
            return [.. placed.Select(word => word.Text)];

        // Boards list their longest words last, and those slots have the fewest candidates.
        var slot = slots[^(placed.Length + 1)];
        return words.Where(word => word.Length == slot.Text.Length).Select(word => slot with { Text = word })
            .Where(word => placed.All(other => other.Text != word.Text && Agree(word, other)))
            .Select(word => Fill(slots, words, [word, .. placed]))
            .FirstOrDefault(filled => filled is not null);
    }

    static bool Agree(PlacedWord one, PlacedWord other) =>
        one.Cells().Zip(one.Text).Join(other.Cells().Zip(other.Text), a => a.First, b => b.First, (a, b) => a.Second == b.Second)
            .All(same => same);
}
