namespace Lexora.Content;

/// <summary>One file of a level folder: its name without the extension, and the elements of its array.</summary>
public sealed record LevelFile<TItem>(string Name, IReadOnlyList<TItem> Items);
