namespace Quillory;

/// <summary>The form in which a record outside the save keeps the tools: "kind:count" pairs, separated by commas.</summary>
public static class ToolCounts
{
    /// <summary>Each pair that reads; such a record may hold anything.</summary>
    public static Dictionary<string, int> Read(string? pairs)
    {
        var counts = new Dictionary<string, int>();
        foreach (var entry in (pairs ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(':') is [var tool, var countText] && int.TryParse(countText, out var count))
                counts[tool] = count;
        }
        return counts;
    }
}
