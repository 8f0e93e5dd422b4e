namespace Quillory;

/// <summary>
/// One string for each spelling that the level files repeat. Thousands of levels are held at once, and their answers
/// are a few thousand words used over and over; sources parse on workers of their own, hence the lock.
/// </summary>
public sealed class SharedSpellings
{
    readonly HashSet<string> kept = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    /// <summary>The string kept for this text, which becomes the kept one if there is none yet.</summary>
    public string Share(string text)
    {
        lock (gate)
            return kept.TryGetValue(text, out var same) ? same : Keep(text);
    }

    string Keep(string text)
    {
        kept.Add(text);
        return text;
    }
}
